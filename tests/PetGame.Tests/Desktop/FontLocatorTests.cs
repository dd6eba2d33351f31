using PetGame.Desktop.Ui;

namespace PetGame.Tests.Desktop;

public sealed class FontLocatorTests
{
    [Fact]
    public void Find_ReturnsAReadableTrueTypeFileOrNothing()
    {
        var path = FontLocator.Find();
        if (path is not null)
        {
            Assert.True(File.Exists(path));
            Assert.EndsWith("tf", path, StringComparison.OrdinalIgnoreCase);
        }
    }

    [Fact]
    public void Find_PatternIsOneArgumentNotAShellLine()
    {
        // A pattern with shell syntax stays one argument to fc-match: at worst a fallback face.
        var marker = Path.Combine(Path.GetTempPath(), $"petgame-font-{Guid.NewGuid():N}");
        FontLocator.Find($"Sans; touch {marker}");
        Assert.False(File.Exists(marker));
    }
}
