using PetGame.Platform.Scenes;
using PetGame.Platform.Ui;

namespace PetGame.Menus;

/// <summary>A label that follows a text of the screen it sits on each frame (the name of the item on show in an accessory store).</summary>
public sealed class LiveCaption : Component
{
    public Text? Label;
    public Func<string>? Source;

    protected override void OnUpdate()
    {
        if (Label is not null && Source?.Invoke() is { } text && text != Label.Value)
        {
            Label.Value = text;
        }
    }
}
