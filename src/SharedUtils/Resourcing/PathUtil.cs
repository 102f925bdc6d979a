namespace Brindlewick.Utils.Resourcing;

/// <summary>
/// Resource paths by the naming rule of the resources store: a folder per path part, and a file name that repeats
/// the parts joined by "_", so "Reserves" and "Coins" give "Data/Reserves/Data_Reserves_Coins".
/// </summary>
public static class PathUtil
{
    /// <summary>The root folder of templates in the resources store.</summary>
    public const string TemplatesRootFolder = "Templates/";

    public static string GetDataFolder(string folderPath) => "Data/" + folderPath + "/";

    public static string GetRecursiveDataAssetPath(string folderPath, string fileName) =>
        GetRecursiveAssetPath("", GetDataFolder(folderPath), fileName);

    public static string GetTemplatesFolder(string folderPath) => TemplatesRootFolder + folderPath;

    public static string GetRecursiveTemplatePath(string folderPath, string fileName) =>
        GetRecursiveAssetPath(TemplatesRootFolder, folderPath, fileName);

    private static string GetRecursiveAssetPath(string root, string folderPath, string fileName)
    {
        var parts = folderPath.Split('/', StringSplitOptions.RemoveEmptyEntries);
        return root + string.Concat(parts.Select(part => part + "/")) + string.Join("_", parts) + "_" + fileName;
    }
}
