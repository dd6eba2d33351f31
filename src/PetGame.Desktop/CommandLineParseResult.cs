namespace PetGame.Desktop;

/// <summary>The parsed options, or why the command line was refused (then the run exits with 2).</summary>
public sealed record CommandLineParseResult(CommandLineOptions? Options, string? Error)
{
    public bool IsValid => Options is not null;
}
