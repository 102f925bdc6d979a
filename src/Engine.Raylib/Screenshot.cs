using Brindlewick.Engine.Diagnostics;
using Rl = Raylib_cs.Raylib;

namespace Brindlewick.Engine.Raylib;

/// <summary>Writes what the window shows to a PNG file at a full path (raylib's own call drops the folder).</summary>
internal static class Screenshot
{
    /// <summary>Writes the screen to <paramref name="path"/>; false, with the error logged, when it cannot.</summary>
    public static bool Write(string path)
    {
        var full = Path.GetFullPath(path);
        if (Directory.Exists(full))
        {
            Log.Error($"Could not write the screenshot to {full}: that is a folder.");
            return false;
        }
        try
        {
            Directory.CreateDirectory(Path.GetDirectoryName(full)!);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Error($"Could not write the screenshot to {full}: {e.Message}");
            return false;
        }
        var image = Rl.LoadImageFromScreen();
        try
        {
            if (!Rl.ExportImage(image, full))
            {
                Log.Error($"Could not write the screenshot to {full}.");
                return false;
            }
            Log.Info($"Screenshot written to {full}.");
            return true;
        }
        finally
        {
            Rl.UnloadImage(image);
        }
    }
}
