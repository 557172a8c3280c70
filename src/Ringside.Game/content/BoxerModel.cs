/*
 * Assembles a fighter as a tree of joint objects with mesh parts hung on them, and records in a
 * BoxerRig the pieces that dressing and effects need. Build makes the materials first, then the
 * joints from the hips outwards with their parts, and lastly adds the Animator and BoxerIdleReturn
 * that drive the pose. Body meshes come from the private builders through M, which shades each one
 * and keeps it in a static cache until ResetStatics; item meshes come from ItemLooks. The joint
 * names given in Build must spell out the paths in Joints, because clips find their targets by
 * path.
 */
using System.Numerics;
using Ringside.Platform;
using static Ringside.Game.Content.MeshBuilder;

namespace Ringside.Game.Content;

/// <summary>
/// Builds a boxer: shaped parts on a joint hierarchy, about 1.8 units tall with the feet at y = 0, facing local -Z.
/// The right side is +X. Meshes are shared by every boxer; materials are the boxer's own so each can be dressed.
/// </summary>
public static class BoxerModel
{
    /// <summary>Joint paths below the model's root, as the animations address them.</summary>
    public static class Joints
    {
        /// <summary>
        /// Each path must match the object names Build passes to Joint, including the R_ and L_
        /// prefixes; ApplyPose skips a path it cannot find, so a mismatch leaves that joint unmoved
        /// without an error.
        /// </summary>
        public const string Hips = "Hips";
        public const string Spine = "Hips/Spine";
        public const string Chest = "Hips/Spine/Chest";
        public const string Neck = Chest + "/Neck";
        public const string Head = Neck + "/Head";
        public const string RUpperArm = Chest + "/R_UpperArm";
        public const string RForearm = RUpperArm + "/R_Forearm";
        public const string RGlove = RForearm + "/R_Glove";
        public const string LUpperArm = Chest + "/L_UpperArm";
        public const string LForearm = LUpperArm + "/L_Forearm";
        public const string LGlove = LForearm + "/L_Glove";
        public const string RThigh = "Hips/R_Thigh";
        public const string RShin = RThigh + "/R_Shin";
        public const string RFoot = RShin + "/R_Foot";
        public const string LThigh = "Hips/L_Thigh";
        public const string LShin = LThigh + "/L_Shin";
        public const string LFoot = LShin + "/L_Foot";

        /// <summary>
        /// BoxerAnimations.Clip writes a rotation track for each entry here, so a new joint that
        /// poses should turn has to be added to this list as well as to Build.
        /// </summary>
        public static readonly string[] Rotated =
        {
            Hips, Spine, Chest, Neck, Head, RUpperArm, RForearm, RGlove, LUpperArm, LForearm, LGlove,
            RThigh, RShin, RFoot, LThigh, LShin, LFoot,
        };
    }

    /// <summary>
    /// Height of the hip joint that puts the soles on the ground: 0.98 - 0.06 - 0.44 - 0.42 leaves
    /// the foot joint at 0.06, and the shoe's lowest ring is 0.06 below that. Changing a leg offset
    /// means changing this too.
    /// </summary>
    public const float HipHeight = 0.98f;

    /// <summary>
    /// Finished body meshes by part key, created on the first call to M.
    /// </summary>
    private static Dictionary<string, Mesh>? meshes;

    /// <summary>
    /// Forgets the cached meshes so that the next Build makes new ones; models already standing
    /// keep the meshes their renderers hold.
    /// </summary>
    public static void ResetStatics() => meshes = null;

    /// <summary>
    /// A boxer under a parent. Without colours he wears item 0 of every category; with colours, skin and hair take them
    /// and trunks, gloves and shoes are plain in them until dressed.
    /// </summary>
    public static GameObject Build(string name, GameObject parent, BoxerColors? colors = null)
    {
        // Skin and hair read these colours in either case; whether the caller passed any is tested
        // separately below, for the kit.
        var c = colors ?? BoxerColors.Default;
        var root = new GameObject(name, parent);
        var rig = root.AddComponent<BoxerRig>();

        // Body and face need separate materials because only the face has a picture; both go into
        // SkinMaterials so that SetSkin recolours them together.
        var skin = new Material("Skin", c.Skin);
        var face = new Material("Face", c.Skin) { MainTexture = ItemLooks.FaceTexture() };
        rig.SkinMaterials.Add(skin);
        rig.SkinMaterials.Add(face);
        // Hair, beard and moustache start in one colour but have a material each, since BoxerRig
        // colours them through separate setters.
        rig.HairMaterial = new Material("Hair", c.Hair);
        rig.BeardMaterial = new Material("Beard", c.Hair);
        rig.MoustacheMaterial = new Material("Moustache", c.Hair);
        // Given colours dress the kit plainly in them, otherwise it wears item 0. Either way the colour is in the picture and the
        // material stays white, so dressing that only swaps the picture shows the item's own colours.
        bool plain = colors != null;
        rig.GlovesMaterial = new Material("Gloves", Color.White) { MainTexture = plain ? ItemLooks.PlainTexture(c.Gloves) : ItemLooks.GlovesTexture(0) };
        rig.ShoesMaterial = new Material("Shoes", Color.White) { MainTexture = plain ? ItemLooks.PlainTexture(c.Shoes) : ItemLooks.ShoesTexture(0) };
        rig.TrunksMaterial = new Material("Trunks", Color.White) { MainTexture = plain ? ItemLooks.PlainTexture(c.Trunks) : ItemLooks.TrunksTexture(0) };
        // Slightly below full alpha: drawn after the skin, so the clear parts of a tattoo show the skin under it.
        var ink = new Color(1, 1, 1, 0.99f);
        rig.BackTattooMaterial = new Material("BackTattoo", ink) { MainTexture = ItemLooks.BackTattooTexture(0) };
        rig.ChestTattooMaterial = new Material("ChestTattoo", ink) { MainTexture = ItemLooks.ChestTattooTexture(0) };
        rig.ShoulderTattooMaterial = new Material("ShoulderTattoo", ink) { MainTexture = ItemLooks.ShoulderTattooTexture(0) };
        rig.LeftShoulderTattooMaterial = new Material("LeftShoulderTattoo", ink) { MainTexture = ItemLooks.ShoulderTattooTexture(0) };
        rig.BeltMaterial = new Material("Belt", ItemLooks.BeltColor(0));
        rig.GroinProtectorMaterial = new Material("GroinProtector", ItemLooks.GroinProtectorColor(0));

        // Offsets are relative to the parent joint, so heights add up: the chest stands at 0.98 +
        // 0.1 + 0.2 = 1.28 and the head joint at 1.56.
        var hips = Joint("Hips", root, new Vector3(0, HipHeight, 0));
        var spine = Joint("Spine", hips, new Vector3(0, 0.1f, 0));
        var chest = Joint("Chest", spine, new Vector3(0, 0.2f, 0));
        var neck = Joint("Neck", chest, new Vector3(0, 0.2f, 0));
        var head = Joint("Head", neck, new Vector3(0, 0.08f, 0));

        Part("Pelvis", hips, M("pelvis", BuildPelvis), rig.TrunksMaterial);
        Part("Belly", spine, M("belly", BuildBelly), skin);
        Part("Torso", chest, M("torso", BuildTorso), skin);
        // Lathe angles run from 0 at the back (+Z) through 90 on the right to 180 at the front, so
        // this arc is centred on the spine and the chest's 140 to 220 on the breastbone.
        Part("BackTattoo", chest, M("backTattoo", () => BuildTorsoPatch(-42, 42)), rig.BackTattooMaterial, 1);
        Part("ChestTattoo", chest, M("chestTattoo", () => BuildTorsoPatch(140, 220)), rig.ChestTattooMaterial, 1);
        Part("NeckSkin", neck, M("neck", () => new MeshBuilder().Limb(-0.04f, 0.1f, 0.06f, 0.055f, 8).Build("Neck")), skin);
        Part("Face", head, M("head", BuildHead), face);
        Part("Ears", head, M("ears", BuildEarsAndNose), skin);

        // Every item is built now and only number 0 is shown, so dressing just switches objects on
        // and off. The list index is the item number, which is why all three lists are filled in
        // order.
        for (int i = 0; i < ItemLooks.ItemCount; i++)
        {
            rig.HairStyles.Add(Item("Hair" + i, head, ItemLooks.HairMesh(i), rig.HairMaterial, i == 0));
            rig.Beards.Add(Item("Beard" + i, head, ItemLooks.BeardMesh(i), rig.BeardMaterial, i == 0));
            rig.Moustaches.Add(Item("Moustache" + i, head, ItemLooks.MoustacheMesh(i), rig.MoustacheMaterial, i == 0));
        }
        rig.Belt = Item("Belt", hips, ItemLooks.BeltMesh(), rig.BeltMaterial, false);
        rig.GroinProtector = Item("GroinProtector", hips, ItemLooks.GroinProtectorMesh(), rig.GroinProtectorMaterial, false);

        // Runs twice, with side 1 for the right and -1 for the left; multiplying an x offset by it
        // mirrors the limb.
        for (int side = 1; side >= -1; side -= 2)
        {
            string s = side > 0 ? "R_" : "L_";
            var upper = Joint(s + "UpperArm", chest, new Vector3(side * 0.215f, 0.15f, 0));
            var fore = Joint(s + "Forearm", upper, new Vector3(0, -0.28f, 0));
            var glove = Joint(s + "Glove", fore, new Vector3(0, -0.25f, 0));
            Part(s + "UpperArmSkin", upper, M("upperArm", BuildUpperArm), skin);
            // The key carries the side because the patch differs between left and right; a key
            // without it, such as "upperArm", gives both arms the same mesh. The lambda captures
            // the loop variable, which is correct only because M calls it at once.
            Part(s + "ShoulderTattoo", upper, M(s + "shoulderTattoo", () => BuildShoulderPatch(side)),
                side > 0 ? rig.ShoulderTattooMaterial : rig.LeftShoulderTattooMaterial, 1);
            Part(s + "ForearmSkin", fore, M("forearm", () => new MeshBuilder().Limb(0, -0.24f, 0.063f, 0.047f, 8).Build("Forearm")), skin);
            Part(s + "GloveMesh", glove, M(s + "glove", () => BuildGlove(side)), rig.GlovesMaterial);

            var thigh = Joint(s + "Thigh", hips, new Vector3(side * 0.1f, -0.06f, 0));
            var shin = Joint(s + "Shin", thigh, new Vector3(0, -0.44f, 0));
            var foot = Joint(s + "Foot", shin, new Vector3(0, -0.42f, 0));
            Part(s + "ThighSkin", thigh, M("thigh", () => new MeshBuilder().Limb(0, -0.44f, 0.095f, 0.064f, 8).Build("Thigh")), skin);
            Part(s + "TrunkLeg", thigh, M("trunkLeg", BuildTrunkLeg), rig.TrunksMaterial);
            // The skin stops 0.06 above the foot joint, and the shoe's shaft rises 0.13 above it,
            // so the two overlap and no gap shows at the ankle.
            Part(s + "ShinSkin", shin, M("shin", () => new MeshBuilder().Limb(0, -0.36f, 0.066f, 0.045f, 8).Build("Shin")), skin);
            Part(s + "Shoe", foot, M("shoe", BuildShoe), rig.ShoesMaterial);
            if (side > 0)
                rig.RightGlove = glove.Transform;
            else
                rig.LeftGlove = glove.Transform;
        }

        rig.Hips = hips.Transform;
        rig.Chest = chest.Transform;
        rig.Head = head.Transform;

        // The Animator goes on before BoxerIdleReturn, which looks it up in OnCreate and does
        // nothing if it found none.
        var anim = root.AddComponent<Animator>();
        anim.Library = BoxerAnimations.Library;
        anim.DefaultState = "Idle";
        root.AddComponent<BoxerIdleReturn>();
        return root;
    }

    /// <summary>Triangles drawn for one boxer as built (items shown by default only).</summary>
    public static int TriangleCount(GameObject boxer)
    {
        // Counts three indices to a triangle. Hidden items are left out, so the result changes
        // with what the boxer wears; each renderer found must have a mesh, as Part ensures.
        int n = 0;
        foreach (var r in boxer.GetComponentsInChildren<MeshRenderer>(includeHidden: false))
            n += r.Mesh!.Indices.Length / 3;
        return n;
    }

    /// <summary>
    /// Returns the mesh stored under the key, and runs the builder and Shade only the first time.
    /// The key must therefore name everything the shape depends on, and a later change to the
    /// returned mesh shows on each boxer using it.
    /// </summary>
    private static Mesh M(string key, Func<Mesh> build)
    {
        meshes ??= new Dictionary<string, Mesh>();
        if (!meshes.TryGetValue(key, out var m))
            meshes[key] = m = Shade(build());
        return m;
    }

    /// <summary>Darkens the downward-facing sides a little, a cheap stand-in for ambient shadow that gives the body volume.</summary>
    private static Mesh Shade(Mesh m)
    {
        var colors = new Color[m.Vertices.Length];
        for (int i = 0; i < colors.Length; i++)
        {
            // A vertex without a normal counts as facing sideways.
            float up = m.Normals.Length > i ? m.Normals[i].Y : 0;
            // Facing straight up gives 1.2, clamped to 1, so full brightness; sideways gives 0.8 +
            // 0.2 * 0.6 = 0.92; straight down gives 0.8, the darkest.
            float k = 0.8f + 0.2f * MathUtil.Clamp01(up * 0.6f + 0.6f);
            colors[i] = new Color(k, k, k);
        }
        m.Colors = colors;
        return m;
    }

    /// <summary>
    /// The position becomes the pivot the limb turns about. Clips move only the hips and rotate the
    /// rest, so the other offsets stay as set here.
    /// </summary>
    private static GameObject Joint(string name, GameObject parent, Vector3 pos)
    {
        var j = new GameObject(name, parent);
        j.Transform.LocalPosition = pos;
        return j;
    }

    /// <summary>
    /// Adds the mesh as a child of the joint without an offset, so the builders below work in joint
    /// space, with the pivot at the origin. The tattoo patches pass sort 1 to come after the skin
    /// at 0.
    /// </summary>
    private static GameObject Part(string name, GameObject joint, Mesh mesh, Material mat, int sort = 0)
    {
        var go = new GameObject(name, joint);
        var r = go.AddComponent<MeshRenderer>();
        r.Mesh = mesh;
        r.Material = mat;
        r.SortOrder = sort;
        return go;
    }

    /// <summary>
    /// A hidden item keeps its mesh and material, so it can be shown later without rebuilding.
    /// </summary>
    private static GameObject Item(string name, GameObject joint, Mesh mesh, Material mat, bool shown)
    {
        var go = Part(name, joint, mesh, mat);
        go.SetActive(shown);
        return go;
    }

    // Torso profile shared by the skin and the tattoo patches laid over it.
    private static readonly float[] torsoHeights = { -0.02f, 0.06f, 0.14f, 0.19f, 0.24f };
    /// <summary>
    /// Paired with torsoHeights by index, so both arrays must keep the same length; the widest
    /// ring, 0.21, is at height 0.14.
    /// </summary>
    private static readonly float[] torsoRadii = { 0.16f, 0.185f, 0.21f, 0.2f, 0.1f };
    /// <summary>
    /// Width stays as it is and depth shrinks to 0.64, so the widest ring reaches 0.21 sideways but
    /// about 0.134 front to back.
    /// </summary>
    private static readonly Vector2 torsoSquash = new(1f, 0.64f);

    private static Mesh BuildTorso()
    {
        var b = new MeshBuilder();
        b.Lathe(torsoHeights, torsoRadii, 12, Matrix4x4.Identity, torsoSquash);
        // Pectorals and shoulder caps give the chest a fighter's shape.
        for (int s = -1; s <= 1; s += 2)
        {
            b.Ellipsoid(new Vector3(s * 0.082f, 0.135f, -0.1f), new Vector3(0.09f, 0.05f, 0.028f), 8, 4);
            b.Ellipsoid(new Vector3(s * 0.2f, 0.15f, 0), new Vector3(0.08f, 0.072f, 0.078f), 8, 4);
        }
        return b.Build("Torso");
    }

    private static Mesh BuildTorsoPatch(float from, float to)
    {
        // Lies 3.5% outside the skin, 0.217 against 0.21 at the widest ring, so the two surfaces
        // do not coincide. The first four rings are used, which leaves out the slope up to the
        // neck.
        var radii = torsoRadii.Select(r => r * 1.035f).ToArray();
        return new MeshBuilder().Lathe(torsoHeights[..4], radii[..4], 6, Matrix4x4.Identity, torsoSquash, arcFrom: from, arcTo: to)
            .Build("TorsoPatch");
    }

    /// <summary>
    /// Reaches from below the pelvis's top edge to just above the torso's bottom edge, so the waist
    /// stays covered when the spine bends.
    /// </summary>
    private static Mesh BuildBelly() =>
        new MeshBuilder().Lathe(new[] { -0.04f, 0.08f, 0.2f }, new[] { 0.155f, 0.15f, 0.165f }, 12, Matrix4x4.Identity, new Vector2(1, 0.7f))
            .Build("Belly");

    private static Mesh BuildPelvis()
    {
        var b = new MeshBuilder();
        // Takes the upper part of the trunks picture, from 0.45 to 1, while the legs take 0 to
        // 0.55, so the two share a narrow band where they meet.
        b.Lathe(new[] { -0.16f, -0.1f, 0.0f, 0.08f, 0.13f }, new[] { 0.05f, 0.16f, 0.185f, 0.178f, 0.17f }, 12, Matrix4x4.Identity, new Vector2(1, 0.74f), vFrom: 0.45f, vTo: 1);
        return b.Build("Pelvis");
    }

    private static Mesh BuildTrunkLeg() =>
        // The legs wear the lower part of the trunks picture, below the waistband.
        new MeshBuilder().Lathe(new[] { -0.2f, -0.1f, 0.02f }, new[] { 0.107f, 0.11f, 0.11f }, 10, Matrix4x4.Identity, vFrom: 0, vTo: 0.55f).Build("TrunkLeg");

    private static Mesh BuildHead() =>
        new MeshBuilder().Ellipsoid(ItemLooks.HeadCenter, ItemLooks.HeadRadii, 14, 8).Build("Head");

    /// <summary>
    /// Placed from the same HeadCenter as the head, so they follow if it moves; -Z is the face
    /// side.
    /// </summary>
    private static Mesh BuildEarsAndNose()
    {
        var b = new MeshBuilder();
        var c = ItemLooks.HeadCenter;
        for (int s = -1; s <= 1; s += 2)
            b.Ellipsoid(c + new Vector3(s * 0.095f, 0.0f, 0.005f), new Vector3(0.014f, 0.032f, 0.022f), 6, 3);
        b.Ellipsoid(c + new Vector3(0, -0.01f, -0.108f), new Vector3(0.017f, 0.03f, 0.02f), 6, 3);
        // Brow ridge and jaw make the face read at a distance.
        b.Ellipsoid(c + new Vector3(0, 0.035f, -0.088f), new Vector3(0.07f, 0.015f, 0.02f), 8, 3);
        return b.Build("EarsNose");
    }

    private static Mesh BuildUpperArm()
    {
        var b = new MeshBuilder();
        b.Limb(0, -0.27f, 0.078f, 0.06f, 8);
        b.Ellipsoid(new Vector3(0, -0.1f, -0.012f), new Vector3(0.072f, 0.095f, 0.074f), 8, 4); // biceps
        return b.Build("UpperArm");
    }

    private static Mesh BuildShoulderPatch(int side)
    {
        // The outer side of the arm is 90 degrees on the right and 270 on the left, so the patches
        // span 30 to 150 and 210 to 330.
        float mid = side > 0 ? 90 : 270;
        return new MeshBuilder().Lathe(new[] { -0.17f, -0.1f, -0.03f }, new[] { 0.08f, 0.083f, 0.082f }, 6, Matrix4x4.Identity,
            arcFrom: mid - 60, arcTo: mid + 60).Build("ShoulderPatch");
    }

    private static Mesh BuildGlove(int side)
    {
        var b = new MeshBuilder();
        b.Ellipsoid(new Vector3(0, -0.075f, 0), new Vector3(0.078f, 0.095f, 0.085f), 10, 6);
        // The thumb lies along the inner side of the fist.
        b.Ellipsoid(new Vector3(-side * 0.05f, -0.05f, -0.035f), new Vector3(0.025f, 0.045f, 0.028f), 6, 3);
        // The cuff starts at 0.02, exactly where the fist's ellipsoid ends (-0.075 + 0.095), and
        // hides the end of the forearm.
        b.Lathe(new[] { 0.02f, 0.06f }, new[] { 0.05f, 0.048f }, 8, Matrix4x4.Identity);
        return b.Build("Glove");
    }

    private static Mesh BuildShoe()
    {
        var b = new MeshBuilder();
        // The lowest ring, at -0.06, is the sole that HipHeight counts on; the box below adds the
        // toe towards -Z. Nothing here depends on the side, so both feet share the mesh.
        b.Lathe(new[] { -0.06f, -0.03f, 0.06f, 0.13f }, new[] { 0.058f, 0.06f, 0.05f, 0.048f }, 10, Matrix4x4.Identity);
        b.Box(new Vector3(0, -0.03f, -0.07f), new Vector3(0.1f, 0.06f, 0.2f));
        return b.Build("Shoe");
    }
}
