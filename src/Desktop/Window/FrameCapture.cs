using Raylib_cs;

namespace NukoFarm.Desktop.Window;

/// <summary>Saves the frame being drawn as a PNG file (before it is shown, while the back buffer still holds it).</summary>
internal static class FrameCapture
{
    /// <summary>The frame being drawn as PNG bytes; null when it cannot be read.</summary>
    public static byte[]? Png()
    {
        Rlgl.DrawRenderBatchActive();
        var image = Raylib.LoadImageFromScreen();
        var file = Path.Combine(Path.GetTempPath(), "nukofarm-frame-" + Environment.ProcessId + ".png");
        try
        {
            if (image.Width <= 0 || image.Height <= 0 || !Raylib.ExportImage(image, file)) return null;
            return File.ReadAllBytes(file);
        }
        catch (IOException) { return null; }
        finally
        {
            Raylib.UnloadImage(image);
            try { File.Delete(file); } catch (IOException) { }
        }
    }

    public static bool Save(string path, TextWriter output, TextWriter errors)
    {
        string full;
        try
        {
            full = Path.GetFullPath(path);
            if (Path.GetDirectoryName(full) is { Length: > 0 } folder) Directory.CreateDirectory(folder);
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            errors.WriteLine($"NukoFarm.Desktop: cannot write the screenshot to {path}: {ex.Message}");
            return false;
        }

        // raylib batches its draw calls: flush them so the pixels read back are the whole frame.
        Rlgl.DrawRenderBatchActive();
        var image = Raylib.LoadImageFromScreen();
        bool saved;
        try
        {
            saved = image.Width > 0 && image.Height > 0 && Raylib.ExportImage(image, full);
        }
        finally
        {
            Raylib.UnloadImage(image);
        }
        if (!saved)
        {
            errors.WriteLine($"NukoFarm.Desktop: the screenshot could not be written to {full}");
            return false;
        }
        output.WriteLine($"screenshot: {image.Width}x{image.Height} written to {full}");
        return true;
    }
}
