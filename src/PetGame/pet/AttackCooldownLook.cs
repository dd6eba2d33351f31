using PetGame.Platform.Scenes;
using PetGame.Platform.Ui;
using PetGame.Platform.Ui.Controls;

namespace PetGame.Pet;

/// <summary>
/// The head-butt's cooldown where its button stands: while the attack window is open the attack
/// button is away (no new attack can start), and a dimmed copy of it shows in the same place with
/// a ring that fills as the window runs out, so the cluster of controls keeps its shape. The copy
/// shows only while the pet's controls are up.
/// </summary>
public sealed class AttackCooldownLook : Component
{
    /// <summary>The dimmed copy of the attack button, hidden while no cooldown runs.</summary>
    public SceneObject? Face;

    /// <summary>Fills clockwise from 0 to 1 over the attack window.</summary>
    public Image? Ring;

    /// <summary>The copy's icon: the attack button's own picture (a claw or a hoof).</summary>
    public Image? Icon;

    private const string JumpInput = "Jump";

    private HeadObjectTriggerScript? head;
    private float openSeconds;

    protected override void OnStarted() => head = GetComponent<HeadObjectTriggerScript>();

    protected override void OnUpdate()
    {
        openSeconds = head is { AttackCheck: false } ? openSeconds + Time.DeltaTime : 0f;
        var cooling = head is { AttackCheck: false, AttackButton.ActiveSelf: false } && TouchInput.IsControlShown(JumpInput);
        Show(cooling);
        if (!cooling)
        {
            return;
        }

        // Where the button stands now: a window's layout may have moved or scaled it.
        if (head!.AttackButton!.GetComponent<UiRect>() is { } place && Face!.GetComponent<UiRect>() is { } copy)
        {
            (copy.AnchorMin, copy.AnchorMax, copy.Pivot, copy.AnchoredPosition, copy.SizeDelta) = (place.AnchorMin, place.AnchorMax, place.Pivot, place.AnchoredPosition, place.SizeDelta);
            copy.Transform.LocalScale = place.Transform.LocalScale;
        }

        if (Ring is not null)
        {
            Ring.FillAmount = Math.Clamp(openSeconds / HeadObjectTriggerScript.AttackSeconds, 0f, 1f);
        }

        if (Icon is not null && head.AttackButton.GetComponent<TouchButton>() is { Icon: { } picture })
        {
            Icon.Sprite = picture.Sprite;
        }
    }

    protected override void OnDeactivated() => Show(false);

    private void Show(bool shown)
    {
        if (Face is not null && Face.ActiveSelf != shown)
        {
            Face.SetActive(shown);
        }
    }
}
