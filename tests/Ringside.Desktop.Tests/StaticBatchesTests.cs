/*
 * Tests how StaticBatches joins renderers that stand still and share a material into one mesh, and
 * when it takes them apart again. Scenery holds a runtime, the list of shown renderers and the
 * batches; Piece adds a triangle to that list and Frames passes the list to Update a number of
 * times. Merging depends on the count of updates, not on time, so the tests count frames exactly
 * around SettleFrames. Nothing is drawn: they read Drawn, IsMerged and the merged mesh's data.
 */
using System.Numerics;
using Ringside.Platform;

namespace Ringside.Desktop.Tests;

public sealed class StaticBatchesTests
{
    private sealed class Scenery : IDisposable
    {
        public readonly Runtime Runtime = new();
        public readonly List<MeshRenderer> Shown = new();
        public readonly StaticBatches Batches = new();

        /// <summary>
        /// Gives the piece a mesh of its own with three vertices, so vertex counts tell how many
        /// pieces are merged. Adding it to Shown is what makes the next Update see it.
        /// </summary>
        public MeshRenderer Piece(string name, Vector3 at, Material material, GameObject? parent = null)
        {
            MeshRenderer r = null!;
            Runtime.Build(() =>
            {
                var o = new GameObject(name, parent);
                o.Transform.LocalPosition = at;
                r = o.AddComponent<MeshRenderer>();
                r.Mesh = new Mesh("Tri")
                {
                    Vertices = new[] { Vector3.Zero, Vector3.UnitX, Vector3.UnitY },
                    Normals = new[] { Vector3.UnitZ, Vector3.UnitZ, Vector3.UnitZ },
                    Indices = new[] { 0, 1, 2 },
                };
                r.Material = material;
            });
            Shown.Add(r);
            return r;
        }

        public void Frames(int n)
        {
            for (int i = 0; i < n; i++)
                Batches.Update(Shown, _ => true);
        }

        public void Dispose()
        {
            Batches.Dispose();
            Runtime.Dispose();
        }
    }

    [Fact]
    public void Pieces_that_stand_still_merge_by_material_in_world_space()
    {
        using var s = new Scenery();
        var stand = new Material("Stand", Color.White);
        var lamp = new Material("Lamp", Color.White);
        var a = s.Piece("Tier0", new Vector3(10, 0, 0), stand);
        var b = s.Piece("Tier1", new Vector3(0, 5, 0), stand);
        var alone = s.Piece("Lamp", Vector3.Zero, lamp);

        // After exactly SettleFrames updates nothing may be merged yet; the one update that
        // follows does it.
        s.Frames(StaticBatches.SettleFrames);
        Assert.Empty(s.Batches.Drawn);
        Assert.False(s.Batches.IsMerged(a));

        s.Frames(1);
        var group = Assert.Single(s.Batches.Drawn);
        Assert.Same(stand, group.Material);
        Assert.True(s.Batches.IsMerged(a) && s.Batches.IsMerged(b));
        Assert.False(s.Batches.IsMerged(alone), "a material with one piece has nothing to merge with");
        var merged = Assert.Single(group.Merged!.Parts);
        // The second triangle's indices 0, 1, 2 move up by the three vertices before it and become
        // 3, 4, 5.
        Assert.Equal(new ushort[] { 0, 1, 2, 3, 4, 5 }, merged.IndicesAs<ushort>().ToArray());
        // Positions are stored in world space: vertex 1 is (1, 0, 0) moved by 10 in x, and vertex
        // 5, the last of the second piece, is (0, 1, 0) moved by 5 in y.
        Assert.Equal(new Vector3(11, 0, 0), merged.VerticesAs<Vector3>()[1]);
        Assert.Equal(new Vector3(0, 6, 0), merged.VerticesAs<Vector3>()[5]);
    }

    [Fact]
    public void A_piece_that_moves_or_hides_leaves_and_the_rest_merge_again()
    {
        using var s = new Scenery();
        var stand = new Material("Stand", Color.White);
        var pieces = Enumerable.Range(0, 3).Select(i => s.Piece("Tier" + i, new Vector3(i, 0, 0), stand)).ToArray();
        s.Frames(StaticBatches.SettleFrames + 1);
        var group = s.Batches.Drawn.Single();
        int first = group.Merges;

        pieces[1].Transform.LocalPosition = new Vector3(1, 2, 0);
        s.Frames(1);
        Assert.False(s.Batches.IsMerged(pieces[1]));
        Assert.True(s.Batches.IsMerged(pieces[0]));
        // A single update both drops the moved piece and rebuilds the rest once, leaving two
        // triangles with six vertices.
        Assert.Equal(first + 1, group.Merges);
        Assert.Equal(6, Vertices(group));

        // Still for long enough, it joins again; while nothing changes, the merged mesh is kept.
        s.Frames(StaticBatches.SettleFrames);
        // The move started the piece's count afresh, so SettleFrames further updates bring it
        // back: three triangles, nine vertices.
        Assert.Equal(9, Vertices(group));
        int settled = group.Merges;
        s.Frames(5);
        Assert.Equal(settled, group.Merges);

        // Leaving the list is how a hidden piece looks to Update. The group object must stay the
        // same while its mesh shrinks to two pieces.
        s.Shown.Remove(pieces[2]);
        s.Frames(1);
        Assert.Same(group, s.Batches.Drawn.Single());
        Assert.Equal(6, Vertices(group));
    }

    /// <summary>
    /// Adds up all parts, so the result does not depend on how the merged mesh is split. The group
    /// must already have a merged mesh.
    /// </summary>
    private static int Vertices(StaticBatches.Group g)
    {
        int n = 0;
        foreach (var part in g.Merged!.Parts)
            n += part.VertexCount;
        return n;
    }

    [Fact]
    public void Pieces_an_animation_drives_are_never_merged()
    {
        using var s = new Scenery();
        var skin = new Material("Skin", Color.White);
        GameObject rig = null!;
        s.Runtime.Build(() =>
        {
            rig = new GameObject("Boxer");
            rig.AddComponent<Animator>();
        });
        var arm = s.Piece("Arm", Vector3.Zero, skin, rig);
        var leg = s.Piece("Leg", Vector3.UnitY, skin, rig);
        // Two still pieces with one material would have merged long before this, so the Animator
        // on their parent is what keeps them apart.
        s.Frames(StaticBatches.SettleFrames * 3);
        Assert.Empty(s.Batches.Drawn);
        Assert.False(s.Batches.IsMerged(arm) || s.Batches.IsMerged(leg));
    }
}
