using PetGame.Platform.Ui;

namespace PetGame.Platform.Hosting;

public sealed partial class Engine
{
    private UiNavigator? uiNavigator;

    /// <summary>Keyboard and gamepad focus over the screen's buttons.</summary>
    public UiNavigator UiNavigator => uiNavigator ??= new UiNavigator(Ui);
}
