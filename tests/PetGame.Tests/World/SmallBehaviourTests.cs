/*
 * Covers small scene behaviours: switching objects with an activator, spinning, facing the camera,
 * swapping cameras and holding the mouse pointer. Each test builds its objects in a fresh
 * PhysicsScene and steps the host when the behaviour needs frames. Behaviours that act on being
 * switched on are attached to an inactive object, given their fields and only then activated. The
 * pointer tests share the engine's one pointer, on which both HideMouse and the dialogs act.
 */
using System.Numerics;
using PetGame.Platform.Input;
using PetGame.Platform.Rendering;
using PetGame.Platform.Scenes;
using PetGame.Progress;
using PetGame.Tests.Physics;
using PetGame.World;

namespace PetGame.Tests.World;

public sealed class SmallBehaviourTests : IDisposable
{
    private readonly PhysicsScene scene = new();

    public void Dispose() => scene.Dispose();

    private DesktopPointer Pointer => scene.Host.Engine.Pointer;

    [Fact]
    public void ObjectActivator_FollowsItsOwnActiveState_AlsoThroughItsParent()
    {
        var parent = new SceneObject("LevelGroup");
        var holder = new SceneObject("Activator", parent.Transform);
        // Inactive while the component is added and its list filled, so switching it on acts on
        // both objects.
        holder.SetActive(false);
        var activator = holder.AddComponent<ObjectActivatorScript>();
        var a = new SceneObject("A");
        var b = new SceneObject("B");
        a.SetActive(false);
        b.SetActive(false);
        activator.OBJ = [a, b];
        holder.SetActive(true);
        Assert.True(a.ActiveSelf && b.ActiveSelf);

        // The holder's own flag stays true here and only its parent is off, so the activator has
        // to react to its state in the hierarchy.
        parent.SetActive(false);
        Assert.False(a.ActiveSelf || b.ActiveSelf);

        parent.SetActive(true);
        Assert.True(a.ActiveSelf && b.ActiveSelf);
    }

    [Fact]
    public void Rotate_TurnsAHundredDegreesAGameSecond_KeepingItsTilt()
    {
        var top = new SceneObject("Top");
        // Starts with a tilt about X and Z, so that a spin which disturbs the other two angles is
        // caught.
        top.Transform.Rotation = EulerAngles.ToQuaternion(new Vector3(20f, 10f, 5f));
        var spin = top.AddComponent<Rotate>();
        scene.Host.Step();
        scene.Seconds(0.5f);

        var angles = EulerAngles.FromQuaternion(top.Transform.Rotation);
        Assert.Equal(20f, angles.X, 0.1f);
        Assert.Equal(5f, angles.Z, 0.1f);
        // Half a second at 100 degrees a second adds 50 to the starting 10, giving 60. The two
        // degrees allowed equal 0.02 s of turning.
        Assert.Equal(10f + 50f, spin.angle.Y, 2f);
    }

    [Fact]
    public void Billboards_FaceTheCamera_TheUprightOneOnlyAboutY()
    {
        var camera = new SceneObject("Main Camera") { Tag = Camera.MainCameraTag };
        camera.AddComponent<Camera>();
        // Above and in front of the signs at the origin. The free one must tilt up towards (0, 5,
        // 10), while the upright one must ignore the height and face straight along Z.
        camera.Transform.Position = new Vector3(0f, 5f, 10f);
        var sign = new SceneObject("Sign").AddComponent<ObjectCameraLookAt>();
        var upright = new SceneObject("Upright").AddComponent<ObjectCameraLookAtInYdirection>();
        scene.Host.Step(2);

        Assert.True(Vector3.Dot(sign.Transform.Forward, Vector3.Normalize(camera.Transform.Position)) > 0.99f);
        Assert.Equal(0f, upright.Transform.Forward.Y, 0.001f);
        Assert.True(upright.Transform.Forward.Z > 0.99f);
        Assert.Equal(camera.Transform.Position, upright.a);
    }

    [Theory]
    [InlineData(true, true)]
    [InlineData(true, false)]
    [InlineData(false, true)]
    [InlineData(false, false)]
    public void EnableCamera_SwitchesWhatIsSet_AndNothingWhenNeitherIs(bool enableSet, bool disableSet)
    {
        // One object starts off and the other on, so a field left null shows as an object that
        // kept its starting state.
        var on = new SceneObject("IntroCamera");
        on.SetActive(false);
        var off = new SceneObject("PlayCamera");
        var swap = new SceneObject("Swap");
        swap.SetActive(false);
        var script = swap.AddComponent<EnableCameraScript>();
        script.EnableObject = enableSet ? on : null;
        script.DisableObject = disableSet ? off : null;

        swap.SetActive(true);

        Assert.Equal(enableSet, on.ActiveSelf);
        Assert.Equal(!disableSet, off.ActiveSelf);
    }

    [Fact]
    public void HideMouse_EscapeFreesThePointer_AndASecondEscapeHidesItAgain()
    {
        var hide = new SceneObject("Play").AddComponent<HideMouse>();
        scene.Host.Step();
        Assert.True(hide.MouseToggle);
        Assert.Equal(PointerLock.Locked, Pointer.LockState);
        Assert.False(Pointer.Visible);

        // The first press releases the lock taken at start, and the second takes it again.
        PressEscape();
        Assert.Equal(PointerLock.None, Pointer.LockState);
        Assert.True(Pointer.Visible);

        PressEscape();
        Assert.Equal(PointerLock.Locked, Pointer.LockState);
        Assert.False(Pointer.Visible);
    }

    [Fact]
    public void HideMouse_SwitchedOffForADialog_FreesThePointer()
    {
        var hide = new SceneObject("Play").AddComponent<HideMouse>();
        scene.Host.Step();

        // No frame is stepped after this, so the pointer has to be freed during the switch-off
        // itself.
        hide.SceneObject.SetActive(false);

        Assert.Equal(PointerLock.None, Pointer.LockState);
        Assert.True(Pointer.Visible);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void DialogFreesPointer_WhileAnyDialogShows_AndPlayTakesThePointerBackOnlyIfChosen(bool holdChosen)
    {
        // Stored before the behaviours exist, so it is in place whenever they read it.
        scene.Host.Engine.Preferences.SetInt(PreferenceKeys.MouseLookHoldPointer, holdChosen ? 1 : 0);
        var hide = new SceneObject("Play").AddComponent<HideMouse>();
        var pause = Dialog("Pause", hide);
        var offer = Dialog("Offer", hide);
        scene.Host.Step();
        // Frees the pointer before any dialog opens, so a lock at the end can only have been taken
        // when the dialogs closed.
        PressEscape();

        pause.SetActive(true);
        offer.SetActive(true);
        // The two dialogs overlap. Closing the first must not lock the pointer while the second
        // still shows.
        pause.SetActive(false);
        scene.Host.Step();
        Assert.Equal(PointerLock.None, Pointer.LockState);

        offer.SetActive(false);
        scene.Host.Step();
        // With the last dialog gone, the pointer is locked and hidden only if the preference is 1.
        // Otherwise it stays free and visible.
        Assert.Equal(holdChosen ? PointerLock.Locked : PointerLock.None, Pointer.LockState);
        Assert.Equal(!holdChosen, Pointer.Visible);
    }

    private static SceneObject Dialog(string name, HideMouse hold)
    {
        var dialog = new SceneObject(name);
        // Switched off before the component is added, so the dialog does not count as showing
        // until a test opens it, by which time Hold is set.
        dialog.SetActive(false);
        dialog.AddComponent<DialogFreesPointer>().Hold = hold;
        return dialog;
    }

    /// <summary>
    /// Holds the key for one frame and releases it for another. Without the released frame, a
    /// second call would look like the same key still held, not a new press.
    /// </summary>
    private void PressEscape()
    {
        Pointer.SetEscape(true);
        scene.Host.Step();
        Pointer.SetEscape(false);
        scene.Host.Step();
    }
}
