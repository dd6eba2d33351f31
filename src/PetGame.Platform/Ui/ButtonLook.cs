namespace PetGame.Platform.Ui;

/// <summary>Which of its colours a button shows.</summary>
public enum ButtonLook
{
    Normal,
    Hover,
    Pressed,
    Disabled,
}
