using System.Numerics;
using PetGame.Desktop.Input;

namespace PetGame.Tests.Input;

/// <summary>The F1 keys card keeps every row inside itself and itself inside the window, at any window size.</summary>
public sealed class BindingsOverlayLayoutTests
{
    /// <summary>About the widest key text ("drag the right side / right mouse drag / pad right stick") in pixels at a size of 21.</summary>
    private const float WidestKeys = 500f;

    [Theory]
    [InlineData(480, 720, 11f)]
    [InlineData(640, 480, 9f)]
    [InlineData(800, 600, 11f)]
    [InlineData(1280, 720, 15f)]
    [InlineData(1920, 1080, 23f)]
    [InlineData(2560, 720, 15f)]
    public void KeysCard_AnyWindow_EveryRowInsideTheCardAndTheCardOnScreen(int width, int height, float smallestText)
    {
        var lines = KeyBindings.Describe().Count();

        var (card, unit) = BindingsOverlay.CardLayout(new Vector2(width, height), lines, WidestKeys);

        Assert.True(card.X >= 0f && card.Y >= 0f && card.Right <= width && card.Bottom <= height, $"{card} runs off a {width}x{height} window");
        var lastRowBottom = card.Y + ((28f + 30f + 14f + ((lines - 1) * 21f * 1.3f) + 21f) * unit);
        Assert.True(lastRowBottom <= card.Bottom - (20f * unit), $"the last row ends at {lastRowBottom}, the card at {card.Bottom}");
        var widestRight = card.X + ((28f + 270f + WidestKeys) * unit);
        Assert.True(widestRight <= card.Right, $"the widest row ends at {widestRight}, the card at {card.Right}");
        Assert.True(21f * unit >= smallestText, $"rows set at {21f * unit:0.0} px in a {width}x{height} window");
    }
}
