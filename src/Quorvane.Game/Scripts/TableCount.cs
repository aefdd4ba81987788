namespace Quorvane.Game;

/// <summary>One table that must hold one entry per item: how many it holds and how many items there are.</summary>
public readonly record struct TableCount(string Table, int Count, string Item, int Items)
{
    public bool Holds => Count == Items;

    public string Problem => $"{Table} has {Count} entries, one per {Item}, but there are {Items}.";
}
