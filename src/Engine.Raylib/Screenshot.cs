using Brindlewick.Engine.Diagnostics;
using Rl = Raylib_cs.Raylib;

namespace Brindlewick.Engine.Raylib;

/// <summary>Writes what the window shows to a PNG file at a full path (raylib's own call drops the folder).</summary>
internal static class Screenshot
{
    public static bool Write(string path)
    {
        var full = Path.GetFullPath(path);
        Directory.CreateDirectory(Path.GetDirectoryName(full)!);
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
