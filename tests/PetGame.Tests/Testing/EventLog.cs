namespace PetGame.Tests.Testing;

/// <summary>An ordered record of what test components saw, shared by the components of one test.</summary>
public sealed class EventLog
{
    private readonly List<string> entries = [];

    public IReadOnlyList<string> Entries => entries;

    public void Add(string entry) => entries.Add(entry);

    public void Clear() => entries.Clear();

    public IEnumerable<string> Matching(string suffix) => entries.Where(e => e.EndsWith(suffix, StringComparison.Ordinal));
}
