namespace Quorvex.Engine.Tests.Persistence;

/// <summary>The durable write of a new file: whole, and only ever a file of its own.</summary>
public sealed class NewFileTests : IDisposable
{
    private readonly string _folder = Directory.CreateTempSubdirectory("quorvex-newfile-").FullName;

    public void Dispose() => Directory.Delete(_folder, recursive: true);

    [Fact]
    public void ANewFile_HoldsEveryByte()
    {
        // larger than one write call takes on some systems, so the loop over short writes is walked
        var bytes = new byte[3 << 20];
        new Random(7).NextBytes(bytes);
        var path = Path.Combine(_folder, "new");

        NativeFiles.WriteNew(path, bytes);

        Assert.Equal(bytes, File.ReadAllBytes(path));
    }

    [Theory]
    [InlineData("file")]
    [InlineData("link")]
    [InlineData("dangling link")]
    public void WhateverIsThereAlready_IsRefused_AndNothingIsWrittenThroughIt(string what)
    {
        var path = Path.Combine(_folder, "new");
        var victim = Path.Combine(_folder, "victim");
        File.WriteAllText(victim, "precious");
        switch (what)
        {
            case "file":
                File.WriteAllText(path, "old");
                break;
            case "link":
                File.CreateSymbolicLink(path, victim);
                break;
            default:
                File.CreateSymbolicLink(path, Path.Combine(_folder, "nowhere"));
                break;
        }

        Assert.ThrowsAny<IOException>(() => NativeFiles.WriteNew(path, "written"u8));

        Assert.Equal("precious", File.ReadAllText(victim));
        Assert.False(File.Exists(Path.Combine(_folder, "nowhere")));
        if (what == "file")
            Assert.Equal("old", File.ReadAllText(path));
    }
}
