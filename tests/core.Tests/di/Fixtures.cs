/*
 * Supplies the types the container tests register: two unrelated interface and class pairs that
 * serve as plain services, and a disposable that logs its own disposal.
 */
namespace Core.Tests.di;

internal interface IA
{
}

internal interface IB
{
}

internal sealed class A : IA
{
}

internal sealed class B : IB
{
}

/// <summary>Records its disposal into a shared journal; optionally fails.</summary>
internal sealed class Journaled : IDisposable
{
    private readonly List<string> _journal;
    private readonly bool _fails;

    public Journaled(List<string> journal, string name, bool fails = false)
    {
        _journal = journal;
        Name = name;
        _fails = fails;
    }

    public string Name { get; }

    public void Dispose()
    {
        // The name is recorded before the possible throw, so a failing disposal still shows up in
        // the journal.
        _journal.Add(Name);
        if (_fails)
        {
            throw new InvalidOperationException("failed " + Name);
        }
    }

    public override string ToString() => Name;
}
