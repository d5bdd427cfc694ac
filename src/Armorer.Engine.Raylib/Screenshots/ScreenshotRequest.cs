namespace Armorer.Engine.Raylib;

/// <summary>A picture to save at the end of the next drawn frame, at a whole multiple of the window size.</summary>
public readonly record struct ScreenshotRequest(string Path, int Scale = 1);
