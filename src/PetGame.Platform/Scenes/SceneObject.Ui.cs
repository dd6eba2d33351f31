using PetGame.Platform.Hosting;
using PetGame.Platform.Ui;

namespace PetGame.Platform.Scenes;

// The UI finds its canvases through a register instead of walking the scene: an object tells it
// when it takes a canvas or a rectangle, is shown or hidden, moves to another parent, or goes.
public sealed partial class SceneObject
{
    /// <summary>True once the object carries a canvas or a UI rectangle.</summary>
    private bool inCanvasRegister;

    private void JoinUiIfShaped(Component component)
    {
        if (component is Canvas or UiRect)
        {
            inCanvasRegister = true;
            Engine.Current.Ui.Canvases.Join(this);
        }
    }

    private void LeaveUi()
    {
        if (inCanvasRegister)
        {
            inCanvasRegister = false;
            Engine.Current.Ui.Canvases.Leave(this);
        }
    }

    private void UiShownOrHidden()
    {
        if (inCanvasRegister)
        {
            Engine.Current.Ui.Canvases.Changed();
        }
    }

    /// <summary>Any object moved can carry canvases below it, or land under one.</summary>
    private static void UiMayHaveMoved() => Engine.Current.Ui.Canvases.Changed();
}
