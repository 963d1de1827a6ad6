using System.Collections.Generic;
using RamArena.Engine;

namespace RamArena.Game.App;

/// <summary>
/// A fixed round-robin pool made at scene start: one holder named after the pool with every copy
/// under it. Copies are never given back; when a copy's turn comes again it is handed out even if
/// still busy, and the caller restarts it. The pool never grows.
/// </summary>
public sealed class ObjectPoolData<T> where T : class
{
    private readonly List<T> copies = new();
    private int cursor;

    public ObjectPoolData(int size, Template template, string name, bool startState, Transform? parent = null)
    {
        holder = new GameObject(name, parent);
        for (var i = 0; i < size; i++)
        {
            var copy = GameObject.Instantiate(template, holder.Transform);
            copy.SetActive(startState);
            copies.Add(pick(copy));
        }
    }

    /// <summary>The object that holds every copy.</summary>
    public GameObject holder { get; }

    /// <summary>The next copy in turn; the first call gives the second copy.</summary>
    public T getObject()
    {
        cursor = cursor + 1 >= copies.Count ? 0 : cursor + 1;
        return copies[cursor];
    }

    public List<T> getList() => copies;

    private static T pick(GameObject copy)
    {
        if (copy is T whole)
        {
            return whole;
        }

        return copy.GetComponent<T>() ?? throw new System.InvalidOperationException(copy.Name + " has no " + typeof(T).Name);
    }
}
