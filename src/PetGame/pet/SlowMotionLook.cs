using PetGame.Platform.Rendering;
using PetGame.Platform.Scenes;
using PetGame.Platform.Ui;

namespace PetGame.Pet;

/// <summary>The slow-motion button lights up while slow motion is on, so the player can tell it is.</summary>
public sealed class SlowMotionLook : Component
{
    /// <summary>The button's round base, drawn in <see cref="Lit"/> while slow motion is on.</summary>
    public Image? Base;

    public Rgba Lit = UiPalette.Accent.WithAlpha(0.9f);

    public Rgba Unlit = UiPalette.ControlBase;

    private ThirdPersonInputMobile? input;

    protected override void OnStarted() => input = GetComponent<ThirdPersonInputMobile>();

    protected override void OnLateUpdate()
    {
        if (Base is not null)
        {
            Base.Color = input is { Timecheck: true } ? Lit : Unlit;
        }
    }
}
