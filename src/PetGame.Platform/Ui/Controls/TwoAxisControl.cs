namespace PetGame.Platform.Ui.Controls;

/// <summary>
/// An on-screen control that feeds a horizontal and a vertical input axis (the stick, the
/// camera pad). While shown it lets the keyboard and gamepad feed the same axes; hidden, it
/// lets go of them.
/// </summary>
public abstract class TwoAxisControl : UiWidget
{
    public string HorizontalAxis = "";

    public string VerticalAxis = "";

    protected override void OnActivated()
    {
        Engine.Input.ControlShown(HorizontalAxis);
        Engine.Input.ControlShown(VerticalAxis);
    }

    protected override void OnHidden()
    {
        Engine.Input.ControlHidden(HorizontalAxis);
        Engine.Input.ControlHidden(VerticalAxis);
        Feed(0f, 0f);
    }

    protected virtual void Feed(float horizontal, float vertical)
    {
        Engine.Input.SetAxis(HorizontalAxis, horizontal);
        Engine.Input.SetAxis(VerticalAxis, vertical);
    }
}
