namespace PetGame.Platform.Hosting;

/// <summary>A system stepped at the fixed physics rate (physics first, in registration order).</summary>
public interface IFixedStepSystem
{
    /// <param name="stepSeconds">Game seconds the step covers (the fixed step length).</param>
    void FixedStep(float stepSeconds);
}
