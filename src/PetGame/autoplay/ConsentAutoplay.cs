namespace PetGame.Autoplay;

/// <summary>The bot on the first screen: it accepts the consent dialog once it shows; the scene then loads the menu.</summary>
public sealed class ConsentAutoplay : IAutoplayDriver
{
    private bool accepted;

    public void Step(AutoplayBot bot)
    {
        if (!accepted && bot.Tap("Yes"))
        {
            accepted = true;
        }
    }
}
