using PetGame.Platform.Hosting;

namespace PetGame.Tests.Testing;

/// <summary>Switches an engine to the game's behaviour of logging component errors, and collects the lines.</summary>
public static class ContainedErrors
{
    public static List<string> Capture(Engine engine)
    {
        var errors = new List<string>();
        engine.RethrowComponentErrors = false;
        engine.ErrorSink = errors.Add;
        return errors;
    }
}
