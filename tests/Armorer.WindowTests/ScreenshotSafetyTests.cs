/*
 * Checks how PngWriter.Save treats whatever already sits at its target path. Each test gets a
 * temporary folder of its own, since xUnit makes a new instance per case and Dispose removes the
 * folder. Saving must work on a free path and over a picture saved before, but throw IOException
 * for links to files, foreign files and folders and leave them unchanged. PngImage reads saved
 * pictures back, so they are also shown to decode.
 */
using Armorer.Engine.Raylib;

namespace Armorer.WindowTests;

/// <summary>Screenshots replace only pictures the game wrote itself and never follow a link.</summary>
public sealed class ScreenshotSafetyTests : IDisposable
{
    private static readonly byte[] s_pixels = new byte[4 * 4 * 4];

    private readonly Game.Folder _folder = new();

    public void Dispose()
    {
        // Links go first: File.Delete removes the link itself and leaves its target alone.
        foreach (var entry in Directory.EnumerateFileSystemEntries(_folder.Path))
        {
            if (new FileInfo(entry).LinkTarget is not null)
                File.Delete(entry);
        }

        _folder.Dispose();
    }

    [Fact]
    public void ANewFileAndAPictureOfTheGamesOwnAreWritten()
    {
        var path = _folder.File("shot.png");
        PngWriter.Save(path, s_pixels, 4, 4);
        PngWriter.Save(path, s_pixels, 4, 4);

        Assert.Equal(4, PngImage.Load(path).Width);
        // One file left means that the second save replaced the first and that no temporary stayed
        // behind.
        Assert.Single(Directory.GetFiles(_folder.Path));
    }

    public static TheoryData<string> Refused => ["a link to a file", "a file the game did not write", "a PNG of another program", "a folder"];

    [Theory]
    [MemberData(nameof(Refused))]
    public void AnythingElseAtThePathIsLeftAsItIsWithOneClearError(string what)
    {
        var victim = _folder.File("victim.txt");
        File.WriteAllText(victim, "keep me");
        var path = _folder.File("shot.png");
        switch (what)
        {
            case "a link to a file":
                File.CreateSymbolicLink(path, victim);
                break;
            case "a file the game did not write":
                File.WriteAllText(path, "keep me");
                break;
            case "a PNG of another program":
                using (var png = File.Create(path))
                    PngWriter.Write(png, s_pixels, 4, 4);
                // Keeps the first 33 bytes, the 8-byte signature and the 25-byte IHDR chunk, then
                // adds an empty IDAT header. Size and format still match a picture of the game's,
                // so the refusal has to rest on what follows IHDR.
                File.WriteAllBytes(path, [.. File.ReadAllBytes(path)[..33], .. "\0\0\0\0IDAT"u8]);
                break;
            default:
                Directory.CreateDirectory(path);
                break;
        }

        // A folder has no bytes to compare; for the link this reads the victim's text through it.
        var before = Directory.Exists(path) ? null : File.ReadAllBytes(path);

        // Assert.Throws accepts exactly IOException, so a derived type fails the test as well.
        var e = Assert.Throws<IOException>(() => PngWriter.Save(path, s_pixels, 4, 4));

        Assert.False(string.IsNullOrWhiteSpace(e.Message));
        Assert.Equal("keep me", File.ReadAllText(victim));
        if (before is not null)
            Assert.Equal(before, File.ReadAllBytes(path));
        Assert.Empty(Directory.GetFiles(_folder.Path, "*.tmp"));
    }

    [Fact]
    public void ALinkPlantedWhereATemporaryUsedToGoIsNotFollowed()
    {
        var victim = _folder.File("victim.txt");
        File.WriteAllText(victim, "keep me");
        var path = _folder.File("shot.png");
        File.CreateSymbolicLink(path + ".tmp", victim);

        PngWriter.Save(path, s_pixels, 4, 4);

        Assert.Equal("keep me", File.ReadAllText(victim));
        Assert.Equal(4, PngImage.Load(path).Width);
    }

    [Fact]
    public void APathWithANulCharacterIsOneIOException() =>
        Assert.Throws<IOException>(() => PngWriter.Save(_folder.File("a\0b.png"), s_pixels, 4, 4));
}
