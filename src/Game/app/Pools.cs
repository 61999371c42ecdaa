/*
 * Reuses nodes through two pools keyed by string, with a template as the fallback when none is
 * free. In both, CreateObject finds or makes a node, then gives it a parent and a place through
 * PoolPlacement, and CollectObject deactivates it for the next request. PoolManger takes a node
 * out of its queue while it is in use, so a return must name the queue, by argument or by node
 * name. GameObjectPool keeps its nodes listed and tells a free one by its being inactive, so a
 * return needs no key.
 */
namespace Thornswipe;

/// <summary>How a pool places the object it hands out.</summary>
public enum CoordinateSys
{
    World = 0,
    Local = 1,
}

/// <summary>A component that clears its own state when its object is handed out again.</summary>
public interface IResetable
{
    void ResetGameObject();
}

/// <summary>Placement and reset steps that both pools share.</summary>
public static class PoolPlacement
{
    /// <summary>
    /// The node must already have its final parent, because World mode works from the ancestors.
    /// </summary>
    public static void TransformObject(Vector2 position, float rotation, Node node, CoordinateSys mode)
    {
        switch (mode)
        {
            case CoordinateSys.Local:
                node.Position = position;
                node.Rotation = rotation;
                break;
            case CoordinateSys.World:
                node.WorldPosition = position;
                // Rotation is stored relative to the parent, so the ancestors' sum is taken off:
                // for 90 wanted under a parent at 30 whose own parent is at 10, the node gets 90 -
                // 40 = 50.
                node.Rotation = rotation - WorldRotation(node.Parent);
                break;
        }
    }

    private static float WorldRotation(Node? node)
    {
        float total = 0;
        for (; node is not null; node = node.Parent)
            total += node.Rotation;
        return total;
    }

    public static void ResetGameObject(Node node)
    {
        // Looks at this node's own components and not at those of its children; components without
        // IResetable are passed over.
        foreach (var component in node.Components)
            (component as IResetable)?.ResetGameObject();
    }

    /// <summary>Moves a node under a new parent, keeping where it stands on screen.</summary>
    public static void Reparent(Node node, Node parent)
    {
        // Read before the parent changes, then written back under the new one. Rotation is not
        // preserved here; both pools set it afterwards through TransformObject.
        var at = node.WorldPosition;
        node.SetParent(parent);
        node.WorldPosition = at;
    }
}

/// <summary>
/// The level's pool: objects given back wait in a first-in-first-out queue per key, under the pool's own object, until
/// they are handed out again.
/// </summary>
public sealed class PoolManger : MonoSingleton<PoolManger>
{
    /// <summary>
    /// Holds waiting nodes only. That a key is present also matters: CollectObject destroys a node
    /// whose key has no queue.
    /// </summary>
    private readonly Dictionary<string, Queue<Node>> pool = [];
    /// <summary>
    /// Nodes whose return delay is still running, which are not in a queue yet.
    /// </summary>
    private readonly HashSet<Node> returning = [];
    private int maxCount = int.MaxValue;

    public int MaxCount
    {
        get => maxCount;
        // A negative limit becomes 0, and at 0 no queue has room, so CollectObject destroys what
        // it is given.
        set => maxCount = Math.Max(0, value);
    }

    public Node CreateObject(string key, Template template, Vector2 position, float rotation, Node? parent, CoordinateSys mode)
    {
        // The queue is made even when there is nothing to take from it, so that the node can later
        // be given back under this key.
        if (!pool.TryGetValue(key, out var queue))
            pool[key] = queue = new Queue<Node>();
        Node node;
        if (queue.TryDequeue(out var waiting))
        {
            node = waiting;
            // With no parent given, a reused node stays where it was parked.
            if (parent is not null)
                PoolPlacement.Reparent(node, parent);
            node.Active = true;
            PoolPlacement.ResetGameObject(node);
        }
        else
        {
            node = template.Instantiate();
            node.SetParent(parent ?? World.Scene ?? World.Persistent);
            // CollectObject falls back on the node's name when it gets no key, so the name must
            // match the queue.
            node.Name = key;
        }
        // Placement follows the parenting and the reset, so the requested position and rotation
        // win over anything a reset sets.
        PoolPlacement.TransformObject(position, rotation, node, mode);
        return node;
    }

    public Node CreateObject(string key, Template template, Node? parent, CoordinateSys mode) =>
        CreateObject(key, template, Vector2.Zero, 0, parent, mode);

    public Node CreateObject(string key, Template template) => CreateObject(key, template, Vector2.Zero, 0, null, CoordinateSys.World);

    public void CollectObject(Node node, float delay = 0, string key = "")
    {
        string name = key == "" ? node.Name : key;
        if (!pool.TryGetValue(name, out var queue))
        {
            World.Log.Error("对象池中没有：{Name}", name);
            DestroyLater(node, delay);
            return;
        }
        // An object given back twice goes into its queue once.
        if (returning.Contains(node) || queue.Contains(node))
            return;
        if (queue.Count < maxCount)
            StartRoutine(ExecutePut(node, delay, key));
        else
            DestroyLater(node, delay);
    }

    private void DestroyLater(Node node, float delay)
    {
        if (delay <= 0)
            node.Destroy();
        else
            node.After(delay, node.Destroy);
    }

    public IEnumerator<Wait?> ExecutePut(Node node, float delay, string key)
    {
        returning.Add(node);
        yield return Wait.Seconds(delay);
        returning.Remove(node);
        // The node may have been destroyed during the wait. It has left the returning set by then,
        // so the set keeps no dead entry.
        if (node.IsDestroyed)
            yield break;
        string name = key == "" ? node.Name : key;
        // Looked up again because Clear may have removed the queue during the wait.
        if (!pool.TryGetValue(name, out var queue))
            pool[name] = queue = new Queue<Node>();
        node.SetParent(Node);
        node.Active = false;
        queue.Enqueue(node);
    }

    /// <summary>
    /// Fills the queue under the template's own name, so only a CreateObject call with that name as
    /// key draws on these nodes. The limit in MaxCount is not applied, and a count of 0 just makes
    /// the queue.
    /// </summary>
    public void PreLoad(Template template, int count)
    {
        if (!pool.TryGetValue(template.Name, out var queue))
            pool[template.Name] = queue = new Queue<Node>();
        for (int i = 0; i < count; i++)
        {
            var node = template.Instantiate();
            node.SetParent(World.Scene ?? World.Persistent);
            node.Active = false;
            queue.Enqueue(node);
        }
    }

    /// <summary>
    /// Destroys the waiting nodes and leaves those in use alone. As the key goes too, a node given
    /// back later is logged and destroyed, unless CreateObject or PreLoad has made the queue again.
    /// </summary>
    public void Clear(string key)
    {
        if (!pool.Remove(key, out var queue))
            return;
        foreach (var node in queue)
            node.Destroy();
    }

    public void ClearAll()
    {
        // Works on a copy of the keys, since Clear removes entries from the dictionary.
        foreach (string key in pool.Keys.ToArray())
            Clear(key);
    }

    /// <summary>How many objects wait under a key.</summary>
    public int Waiting(string key) => pool.TryGetValue(key, out var queue) ? queue.Count : 0;
}

/// <summary>The menu's pool: every object made per key stays listed, and any inactive one is handed out again.</summary>
public sealed class GameObjectPool : MonoSingleton<GameObjectPool>
{
    /// <summary>
    /// Lists nodes in use and free ones alike; an entry leaves only when its key is cleared.
    /// </summary>
    private readonly Dictionary<string, List<Node>> cache = [];

    public Node CreateObject(string key, Template template, Vector2 position, float rotation, Node? parent, CoordinateSys mode)
    {
        var node = FindUsableObject(key);
        if (node is null)
        {
            node = template.Build();
            node.SetParent(parent ?? World.Scene ?? World.Persistent);
            AddCache(key, node);
        }
        else
        {
            node.Active = true;
            if (parent is not null)
                PoolPlacement.Reparent(node, parent);
        }
        // Runs for new nodes as well as reused ones, whereas PoolManger resets only reused ones.
        PoolPlacement.ResetGameObject(node);
        PoolPlacement.TransformObject(position, rotation, node, mode);
        return node;
    }

    public Node CreateObject(string key, Template template, Node? parent, CoordinateSys mode) =>
        CreateObject(key, template, Vector2.Zero, 0, parent, mode);

    /// <summary>
    /// Gives the first free node in the order of listing, or null for an unknown key. Destroyed
    /// nodes stay listed, so they are skipped here.
    /// </summary>
    public Node? FindUsableObject(string key) =>
        cache.TryGetValue(key, out var list) ? list.Find(node => !node.IsDestroyed && !node.ActiveInTree) : null;

    public void AddCache(string key, Node node)
    {
        if (!cache.TryGetValue(key, out var list))
            cache[key] = list = [];
        list.Add(node);
    }

    public void CollectObject(Node node, float delay = 0)
    {
        // Without a delay the node is free as soon as this call returns; otherwise it stays in use
        // until the routine has waited.
        if (delay == 0)
            PutAway(node);
        else
            StartRoutine(DelayCollectObject(node, delay));
    }

    public IEnumerator<Wait?> DelayCollectObject(Node node, float delay)
    {
        yield return Wait.Seconds(delay);
        PutAway(node);
    }

    private void PutAway(Node node)
    {
        if (node.IsDestroyed)
            return;
        // Takes the node out from under the parent it was used with before it is parked.
        node.SetParent(World.Scene ?? World.Persistent);
        node.Active = false;
    }

    /// <summary>
    /// Destroys all nodes listed under the key, including those still in use, unlike the Clear of
    /// PoolManger.
    /// </summary>
    public void Clear(string key)
    {
        if (!cache.Remove(key, out var list))
            return;
        foreach (var node in list)
            node.Destroy();
    }

    public void ClearAll()
    {
        foreach (string key in cache.Keys.ToArray())
            Clear(key);
    }
}
