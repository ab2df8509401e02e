using Platform.Diagnostics;
using Platform.Graphics;
using Raylib_cs;

namespace Platform.Raylib.Hosting;

/// <summary>Writes the game view of the frame just drawn to a PNG of exactly the default view size.</summary>
public static class Screenshots
{
    /// <summary>The size every screenshot has, whatever the window's shape.</summary>
    public const int Width = 540, Height = 960;

    /// <summary>Reads the window's back buffer (call after drawing, before presenting), crops the view, scales it and saves it.</summary>
    public static unsafe bool Save(string path, ViewRect view)
    {
        try
        {
            var dir = Path.GetDirectoryName(Path.GetFullPath(path));
            if (!string.IsNullOrEmpty(dir)) Directory.CreateDirectory(dir);
            var image = Raylib_cs.Raylib.LoadImageFromScreen();
            var x = Math.Clamp((int)MathF.Round(view.X), 0, image.Width - 1);
            var y = Math.Clamp((int)MathF.Round(view.Y), 0, image.Height - 1);
            var w = Math.Clamp((int)MathF.Round(view.Width), 1, image.Width - x);
            var h = Math.Clamp((int)MathF.Round(view.Height), 1, image.Height - y);
            Raylib_cs.Raylib.ImageCrop(&image, new Rectangle(x, y, w, h));
            if (image.Width != Width || image.Height != Height) Raylib_cs.Raylib.ImageResize(&image, Width, Height);
            var ok = Raylib_cs.Raylib.ExportImage(image, path);
            Raylib_cs.Raylib.UnloadImage(image);
            if (ok) Log.Info($"Screenshot written to {path}");
            else Log.Error($"Screenshot could not be written to {path}");
            return ok;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Error($"Screenshot could not be written to {path}: {e.Message}");
            return false;
        }
    }
}
