namespace PetGame.Platform.Scenes;

public abstract partial class Component
{
    /// <summary>Touch input read by name (the running engine's).</summary>
    protected static Input.TouchInput TouchInput => Hosting.Engine.Current.Input;
}
