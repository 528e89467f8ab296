using System.Collections.Generic;

namespace Knockabout.Platform.Render;

/// <summary>Draw batches keyed by mesh and texture, kept from frame to frame so their buffers are reused.</summary>
internal sealed class BatchSet
{
    private readonly Dictionary<(Mesh, Texture?), DrawBatch> batches = new();
    private readonly List<DrawBatch> used = new();

    /// <summary>The batches that received instances this frame, in first-use order.</summary>
    public IReadOnlyList<DrawBatch> Used => used;

    public DrawBatch For(Mesh mesh, Texture? texture)
    {
        if (!batches.TryGetValue((mesh, texture), out DrawBatch? batch))
        {
            batch = new DrawBatch(mesh, texture);
            batches[(mesh, texture)] = batch;
        }
        if (batch.Count == 0) used.Add(batch);
        return batch;
    }

    public void Clear()
    {
        foreach (DrawBatch b in used) b.Clear();
        used.Clear();
    }

    /// <summary>Forgets batches of meshes no longer drawn (shattered fragments come and go).</summary>
    public void Trim()
    {
        if (batches.Count < 256) return;
        var stale = new List<(Mesh, Texture?)>();
        foreach (var pair in batches)
            if (pair.Value.Count == 0) stale.Add(pair.Key);
        foreach (var key in stale) batches.Remove(key);
    }
}
