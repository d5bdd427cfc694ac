/*
 * Loads the GLSL texts from the assembly's resources once, when the class is first used, so a
 * missing one surfaces there as a TypeInitializationException around Read's
 * InvalidOperationException.
 */
using System.Reflection;

namespace Armorer.Engine.Raylib;

/// <summary>The GLSL 330 sources embedded in this assembly.</summary>
internal static class ShaderSource
{
    public static string Vertex { get; } = Read("surface.vs.glsl");

    public static string Fragment { get; } = Read("surface.fs.glsl");

    public static string EdgesVertex { get; } = Read("edges.vs.glsl");

    public static string EdgesFragment { get; } = Read("edges.fs.glsl");

    /// <summary>GLSL wants #version first, so the defines go right after it.</summary>
    public static string WithDefines(string source, string defines)
    {
        // For "#version 330\n" the newline is at index 12, so end is 13 and defines open the
        // second line. They need their own trailing newline.
        var end = source.IndexOf('\n') + 1;
        return source[..end] + defines + source[end..];
    }

    private static string Read(string name)
    {
        using var stream = Assembly.GetExecutingAssembly().GetManifestResourceStream("Armorer.Shaders." + name)
            ?? throw new InvalidOperationException($"Shader {name} is not embedded.");
        using var reader = new StreamReader(stream);
        return reader.ReadToEnd();
    }
}
