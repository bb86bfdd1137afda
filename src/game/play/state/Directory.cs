namespace Apsis.Game;

/// <summary>A stored list of ids, in the order of adding.</summary>
public sealed class Directory(List<Guid> files)
{
    public List<Guid> files = files;

    public Directory() : this([])
    {
    }

    public int Count => files.Count;

    public void Add(Guid file) => files.Add(file);

    public void Remove(Guid file) => files.Remove(file);

    public bool Contains(Guid file) => files.Contains(file);
}
