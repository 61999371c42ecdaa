namespace Stage;

/// <summary>A named recipe for an object, from which pools and scenes make copies.</summary>
public sealed record Template(string Name, Func<Node> Build)
{
    /// <summary>A fresh copy, named like the template.</summary>
    public Node Instantiate()
    {
        var node = Build();
        node.Name = Name;
        return node;
    }
}
