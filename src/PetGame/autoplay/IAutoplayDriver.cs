namespace PetGame.Autoplay;

/// <summary>What the bot does in one scene: called once a frame while that scene is loaded.</summary>
public interface IAutoplayDriver
{
    void Step(AutoplayBot bot);
}
