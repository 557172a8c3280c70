/*
 * Checks how the boxer looks: that the items of a category can be told apart, that hair and beards
 * leave the face clear, and that a rig wears what it is given. Pictures are compared by their
 * pixels, meshes by a short signature or by points sampled over their triangles and measured
 * around ItemLooks.HeadCenter, with the face toward -Z. The picture and mesh tests call
 * GameStatics.Reset before asking ItemLooks for anything; the rig tests build a ContentWorld and
 * dress a BoxerRig in it. Small helpers at the end turn pictures, meshes and item lists into
 * comparable values.
 */
using System.Numerics;
using Ringside.Game.Content;
using Ringside.Platform;

namespace Ringside.Game.Tests;

public class ContentLookTests
{
    public static readonly TheoryData<string> TextureCategories = new() { "trunks", "back tattoo", "shoulder tattoo", "chest tattoo", "shoes", "gloves" };

    /// <summary>
    /// Any name without an arm of its own falls through to the gloves, so a category added to
    /// TextureCategories needs an arm here too.
    /// </summary>
    private static Texture2D Texture(string category, int i) => category switch
    {
        "trunks" => ItemLooks.TrunksTexture(i),
        "back tattoo" => ItemLooks.BackTattooTexture(i),
        "shoulder tattoo" => ItemLooks.ShoulderTattooTexture(i),
        "chest tattoo" => ItemLooks.ChestTattooTexture(i),
        "shoes" => ItemLooks.ShoesTexture(i),
        _ => ItemLooks.GlovesTexture(i),
    };

    [Theory]
    [MemberData(nameof(TextureCategories))]
    public void Every_item_of_a_textured_category_looks_different(string category)
    {
        GameStatics.Reset();
        var pics = Enumerable.Range(0, ItemLooks.ItemCount).Select(i => Texture(category, i)).ToArray();
        // Compares each pair once and no picture with itself; eight items make 28 pairs.
        for (int a = 0; a < pics.Length; a++)
            for (int b = a + 1; b < pics.Length; b++)
                Assert.True(Difference(pics[a], pics[b]) > 0.02f, $"{category} {a} and {b} look alike");
    }

    [Fact]
    public void Tattoo_zero_is_bare_skin_and_the_others_carry_ink()
    {
        GameStatics.Reset();
        foreach (var get in new Func<int, Texture2D>[] { ItemLooks.BackTattooTexture, ItemLooks.ShoulderTattooTexture, ItemLooks.ChestTattooTexture })
        {
            Assert.Equal(0f, InkShare(get(0)));
            // The lower bound asks for a tattoo large enough to notice, the upper one for skin
            // still showing around it.
            for (int i = 1; i < ItemLooks.ItemCount; i++)
                Assert.InRange(InkShare(get(i)), 0.04f, 0.7f);
        }
    }

    public static readonly TheoryData<string> MeshCategories = new() { "hair style", "beard", "moustache" };

    [Theory]
    [MemberData(nameof(MeshCategories))]
    public void Every_hair_beard_and_moustache_is_its_own_shape(string category)
    {
        GameStatics.Reset();
        Func<int, Mesh> get = category switch
        {
            "hair style" => ItemLooks.HairMesh,
            "beard" => ItemLooks.BeardMesh,
            _ => ItemLooks.MoustacheMesh,
        };
        var shapes = Enumerable.Range(0, ItemLooks.ItemCount).Select(i => Signature(get(i))).ToList();
        // Signatures hold the index count and the bounds, so two items that differ only inside the
        // same bounds, with equally many indices, would count as one shape.
        Assert.Equal(shapes.Count, shapes.Distinct().Count());
        if (category != "hair style")
            Assert.Empty(get(0).Indices); // item 0 is clean-shaven
    }

    // Across the face, from brow to brow: no hair outside the head hangs below the brow ridge, so the eyes and brows
    // show whole and the ridge does not poke through the hair as pale patches.
    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    [InlineData(4)]
    [InlineData(5)]
    [InlineData(6)]
    [InlineData(7)]
    public void Hair_leaves_the_brows_and_eyes_open(int style)
    {
        GameStatics.Reset();
        var c = ItemLooks.HeadCenter;
        // Keeps points more than 0.06 in front of the head's centre, within 0.07 of its middle and
        // outside the skull. Dividing by the radii turns the head's ellipsoid into a unit sphere,
        // so a squared length above 1 means outside. Points inside are hidden by the head and do
        // not matter. A style with no hair there gets 1, well above the brow, and passes.
        var lowest = SurfacePoints(ItemLooks.HairMesh(style))
            .Where(v => v.Z < c.Z - 0.06f && MathF.Abs(v.X) < 0.07f && ((v - c) / ItemLooks.HeadRadii).LengthSquared() > 1)
            .Select(v => v.Y - c.Y)
            .DefaultIfEmpty(1f)
            .Min();
        Assert.True(lowest >= ItemLooks.BrowTop - c.Y - 0.002f, $"hair style {style} comes down to {lowest:0.000} above the head's centre in front of the face");
    }

    // Seen from in front, the afro's sides and the long hair hanging behind the neck are turned away from the viewer: drawn
    // one-sided they vanished, and the long hair looked a short cap with a stray line beside the head.
    [Theory]
    [InlineData(4)]
    [InlineData(7)]
    public void Hair_hanging_behind_the_head_shows_from_the_front(int style)
    {
        GameStatics.Reset();
        var m = ItemLooks.HairMesh(style);
        var c = ItemLooks.HeadCenter;
        // Which way the mesh winds its outward faces, from the faces' own normals.
        float outward = 0;
        // Holds a middle point and an unnormalised normal for each triangle; only the normal's
        // direction is used later.
        var faces = new List<(Vector3 Centre, Vector3 Normal)>();
        for (int t = 0; t + 2 < m.Indices.Length; t += 3)
        {
            Vector3 a = m.Vertices[m.Indices[t]], b = m.Vertices[m.Indices[t + 1]], d = m.Vertices[m.Indices[t + 2]];
            var n = Vector3.Cross(b - a, d - a);
            // The cross product points outward or inward depending on the winding. Summed against
            // the vertex normals, its sign tells which holds for the mesh as a whole, and larger
            // triangles weigh more because the product grows with area.
            outward += Vector3.Dot(n, m.Normals[m.Indices[t]]);
            faces.Add(((a + b + d) / 3, n));
        }
        // Counts faces behind and below the head's centre whose outward side looks toward -Z,
        // where the viewer stands. If the sum came out negative, the sign flips each normal first.
        // Faces on the outer back of the hair point away and are not counted, so the mesh needs
        // some that face forward.
        int seen = faces.Count(f => f.Centre.Z > c.Z + 0.02f && f.Centre.Y < c.Y - 0.02f
            && Vector3.Dot(f.Normal, -Vector3.UnitZ) * MathF.Sign(outward) > 0);
        Assert.True(seen >= 4, $"hair style {style} turns {seen} faces behind the head toward a viewer in front");
    }

    // Beside the head: no beard reaches over an ear (the chops covered both like ear muffs).
    [Theory]
    [InlineData(1)]
    [InlineData(3)]
    [InlineData(4)]
    [InlineData(5)]
    [InlineData(6)]
    [InlineData(7)]
    public void Beards_leave_the_ears_open(int beard)
    {
        GameStatics.Reset();
        var c = ItemLooks.HeadCenter;
        // The ear's own box (as the head is built), a few millimetres larger.
        var near = new Vector3(0.081f - 0.003f, c.Y - 0.035f, c.Z - 0.02f);
        var far = new Vector3(0.109f + 0.003f, c.Y + 0.035f, c.Z + 0.03f);
        // Folding X to its absolute value lets one box stand for both ears: a point at -0.09 is
        // tested as 0.09.
        var over = SurfacePoints(ItemLooks.BeardMesh(beard))
            .Select(v => v with { X = MathF.Abs(v.X) })
            .Where(v => v.X > near.X && v.X < far.X && v.Y > near.Y && v.Y < far.Y && v.Z > near.Z && v.Z < far.Z)
            .ToList();
        Assert.True(over.Count == 0, $"beard {beard} covers an ear at {string.Join(", ", over.Take(3))}");
    }

    /// <summary>Points spread over every triangle of a mesh, so a face that spans a band with no corner in it is seen too.</summary>
    private static IEnumerable<Vector3> SurfacePoints(Mesh m)
    {
        // Six steps along two edges with i + j at most 6 give 28 points per triangle, its corners
        // and edges included. A larger value finds thinner overlaps, but the number of points
        // grows with its square.
        const int n = 6;
        for (int t = 0; t + 2 < m.Indices.Length; t += 3)
        {
            Vector3 a = m.Vertices[m.Indices[t]], b = m.Vertices[m.Indices[t + 1]], c = m.Vertices[m.Indices[t + 2]];
            for (int i = 0; i <= n; i++)
                for (int j = 0; i + j <= n; j++)
                    yield return a + (b - a) * (i / (float)n) + (c - a) * (j / (float)n);
        }
    }

    // In front of the mouth: no beard outside the head reaches its height, so every beard leaves the lips showing; the
    // stubble, the goatee, the full, long and pointed beards and the chin strap (which came up to the nose) covered them.
    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    [InlineData(4)]
    [InlineData(5)]
    [InlineData(6)]
    [InlineData(7)]
    public void Beards_leave_the_mouth_open(int beard)
    {
        GameStatics.Reset();
        var c = ItemLooks.HeadCenter;
        // Looks only at a strip 0.02 either side of the middle, in front of the head and outside
        // its ellipsoid, since beard inside the head cannot be seen. MouthBottom and MouthTop are
        // compared with Y directly, in the same space as the mesh, not relative to the centre.
        var over = SurfacePoints(ItemLooks.BeardMesh(beard))
            .Where(v => v.Z < c.Z - 0.04f && MathF.Abs(v.X) < 0.02f && ((v - c) / ItemLooks.HeadRadii).LengthSquared() > 1)
            .Where(v => v.Y > ItemLooks.MouthBottom && v.Y < ItemLooks.MouthTop)
            .ToList();
        Assert.True(over.Count == 0, $"beard {beard} covers the mouth at {string.Join(", ", over.Take(3))}");
    }

    [Fact]
    public void Skin_and_hair_colours_are_all_distinct()
    {
        var skins = Enumerable.Range(0, ItemLooks.SkinCount).Select(ItemLooks.SkinColor).ToList();
        var hair = Enumerable.Range(0, ItemLooks.HairColorCount).Select(ItemLooks.HairColor).ToList();
        // The totals are written out, so adding or removing a colour must be matched here, and a
        // repeated colour fails even if the count is right.
        Assert.Equal(3, skins.Distinct().Count());
        Assert.Equal(6, hair.Distinct().Count());
        // The lists must agree in order too, because a colour's place in the list is its item
        // number.
        Assert.Equal(skins, ItemLooks.SkinColors());
        Assert.Equal(hair, ItemLooks.HairColors());
    }

    [Fact]
    public void Boxer_stands_about_one_point_eight_tall_faces_forward_and_stays_low_poly()
    {
        using var world = new ContentWorld();
        var boxer = world.Boxer();
        ContentWorld.Pose(boxer, BoxerAnimations.Library.Get("standing")!, 0);
        // HeadCenter is an offset from the Head transform, so the crown is the transform's height
        // plus that offset plus the vertical radius.
        var top = boxer.Transform.Find("Head")!.Position.Y + ItemLooks.HeadCenter.Y + ItemLooks.HeadRadii.Y;
        Assert.InRange(top, 1.7f, 1.9f);
        foreach (var foot in new[] { "L_Foot", "R_Foot" })
            Assert.InRange(boxer.Transform.Find(foot)!.Position.Y - 0.06f, -0.02f, 0.03f);
        // The nose is on the -Z side of the head.
        var nose = boxer.Transform.Find("Ears")!.GameObject.GetComponent<MeshRenderer>()!.Mesh!.Vertices.Min(v => v.Z);
        // The nose is part of the mesh on the "Ears" object, so its foremost vertex is the
        // smallest Z found there.
        Assert.True(nose < -0.1f);
        Assert.InRange(BoxerModel.TriangleCount(boxer), 500, 3000);
    }

    [Fact]
    public void Dressing_shows_one_item_of_each_list_and_both_shoulders_share_the_tattoo()
    {
        using var world = new ContentWorld();
        var rig = world.Boxer().GetComponent<BoxerRig>()!;
        // Hair, beard and moustache get three different numbers, so an item sent to the wrong list
        // would be noticed.
        rig.Dress(new BoxerLook(HairStyle: 3, Beard: 5, Moustache: 7, Skin: 2, Trunks: 4, BackTattoo: 1, ShoulderTattoo: 6, ChestTattoo: 2, Shoes: 5, Gloves: 7, HairColor: 4));
        Assert.Equal(new[] { 3 }, Shown(rig.HairStyles));
        Assert.Equal(new[] { 5 }, Shown(rig.Beards));
        Assert.Equal(new[] { 7 }, Shown(rig.Moustaches));
        Assert.All(rig.SkinMaterials, m => Assert.Equal(ItemLooks.SkinColor(2), m.Color));
        Assert.Equal(ItemLooks.HairColor(4), rig.HairMaterial.Color);
        // Same, not Equal: it holds only if ItemLooks hands out one texture object per item and
        // both shoulders use that object, not a copy.
        Assert.Same(ItemLooks.ShoulderTattooTexture(6), rig.ShoulderTattooMaterial.MainTexture);
        Assert.Same(ItemLooks.ShoulderTattooTexture(6), rig.LeftShoulderTattooMaterial.MainTexture);
        Assert.Same(ItemLooks.TrunksTexture(4), rig.TrunksMaterial.MainTexture);
        Assert.Same(ItemLooks.GlovesTexture(7), rig.GlovesMaterial.MainTexture);
    }

    [Fact]
    public void Given_colours_dress_the_kit_plainly_until_an_item_is_worn()
    {
        using var world = new ContentWorld();
        var blue = new Color(0.1f, 0.2f, 0.8f);
        var colours = BoxerColors.Default with { Trunks = blue, Gloves = Color.Black, Skin = ItemLooks.SkinColor(2) };
        var rig = world.Build(() => BoxerModel.Build("Menu", new GameObject("Holder"), colours)).GetComponent<BoxerRig>()!;
        // The colour is in the picture, so dressing that only swaps pictures is never tinted by it.
        Assert.Equal(Color.White, rig.TrunksMaterial.Color);
        // This pixel is painted at 0.9 of the given colour, so it is scaled back before comparing:
        // 0.8 blue is stored as about 0.72 and returns to 0.8. Rounding in the picture is why the
        // comparison needs a tolerance.
        Assert.Equal(blue, rig.TrunksMaterial.MainTexture!.GetPixel(4, 0) * (1 / 0.9f), new ColorNear());
        Assert.Equal(Color.Black, rig.GlovesMaterial.MainTexture!.GetPixel(4, 4));
        Assert.All(rig.SkinMaterials, m => Assert.Equal(ItemLooks.SkinColor(2), m.Color));

        // Wearing an item replaces the picture while the material stays white, so the earlier blue
        // leaves no trace.
        rig.SetTrunks(5);
        Assert.Equal(Color.White, rig.TrunksMaterial.Color);
        Assert.Same(ItemLooks.TrunksTexture(5), rig.TrunksMaterial.MainTexture);
        // Without colours the kit starts on item 0.
        var plain = world.Boxer().GetComponent<BoxerRig>()!;
        Assert.Same(ItemLooks.TrunksTexture(0), plain.TrunksMaterial.MainTexture);
    }

    /// <summary>
    /// The cases are the first number past the last item, one below zero and one far outside.
    /// </summary>
    [Theory]
    [InlineData(8)]
    [InlineData(-1)]
    [InlineData(99)]
    public void Unknown_item_shows_item_zero_and_warns_once_naming_the_key(int bad)
    {
        using var world = new ContentWorld();
        var rig = world.Boxer("Opponent").GetComponent<BoxerRig>()!;
        // Starts from item 3, so that item 0 afterwards is the result of the bad number and not
        // the picture the rig began with.
        rig.SetTrunks(3);
        // Repeats the same bad values as a caller dressing the boxer each frame would; the log
        // must still get only one warning for each key.
        for (int frame = 0; frame < 3; frame++)
        {
            rig.SetTrunks(bad, "EnemyTrunkSelected");
            rig.SetHairStyle(bad, "Enemyhairselected");
        }
        Assert.Same(ItemLooks.TrunksTexture(0), rig.TrunksMaterial.MainTexture);
        Assert.Equal(new[] { 0 }, Shown(rig.HairStyles));
        var warnings = world.Runtime.Log.Lines.Where(l => l.Text.Contains("EnemyTrunkSelected")).ToList();
        Assert.Single(warnings);
        Assert.Contains(bad.ToString(), warnings[0].Text);
        Assert.Single(world.Runtime.Log.Lines, l => l.Text.Contains("Enemyhairselected"));
    }

    /// <summary>
    /// Treats two colours as equal when red, green and blue each differ by less than 0.03, about 7
    /// steps of 255. Alpha is left out.
    /// </summary>
    private sealed class ColorNear : IEqualityComparer<Color>
    {
        public bool Equals(Color a, Color b) => MathF.Abs(a.R - b.R) < 0.03f && MathF.Abs(a.G - b.G) < 0.03f && MathF.Abs(a.B - b.B) < 0.03f;

        /// <summary>
        /// Near-equal colours must share a hash code, and no hash of the values could promise that,
        /// so all get the same one.
        /// </summary>
        public int GetHashCode(Color c) => 0;
    }

    /// <summary>
    /// Returns the indexes of the items switched on, so comparing with a one-element array proves
    /// both that the right item shows and that the others are hidden. Only an item's own switch is
    /// read, not its parents'.
    /// </summary>
    private static int[] Shown(List<GameObject> items) => Enumerable.Range(0, items.Count).Where(i => items[i].ActiveSelf).ToArray();

    /// <summary>
    /// Mean difference per channel value, from 0 for identical pictures to 1 for black against
    /// white in all channels. If a quarter of the values differ by 51, the result is 0.25 * 51 /
    /// 255 = 0.05. Both pictures must have the same size, since the loop follows the first one's
    /// length.
    /// </summary>
    private static float Difference(Texture2D a, Texture2D b)
    {
        long sum = 0;
        for (int i = 0; i < a.Pixels.Length; i++)
            sum += Math.Abs(a.Pixels[i] - b.Pixels[i]);
        return sum / (255f * a.Pixels.Length);
    }

    /// <summary>
    /// Share of pixels more than half opaque. Alpha is the fourth value of each pixel, so the loop
    /// starts at 3 and steps by 4; one inked pixel in a 2 by 2 picture gives 0.25.
    /// </summary>
    private static float InkShare(Texture2D t)
    {
        int ink = 0;
        for (int i = 3; i < t.Pixels.Length; i += 4)
            if (t.Pixels[i] > 128)
                ink++;
        return ink / (float)(t.Width * t.Height);
    }

    /// <summary>
    /// Rounding the bounds to three decimals keeps float noise from making two equal shapes look
    /// different.
    /// </summary>
    private static string Signature(Mesh m)
    {
        var (min, max) = m.Bounds();
        return $"{m.Indices.Length}:{min.X:0.000},{min.Y:0.000},{min.Z:0.000}:{max.X:0.000},{max.Y:0.000},{max.Z:0.000}";
    }
}
