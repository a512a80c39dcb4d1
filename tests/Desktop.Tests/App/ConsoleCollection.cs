namespace PutAway.Desktop.Tests.App;

/// <summary>Tests that swap the process's console writers run alone, so that nothing else writes into them.</summary>
[CollectionDefinition(Name, DisableParallelization = true)]
public sealed class ConsoleCollection
{
    public const string Name = "Console";
}
