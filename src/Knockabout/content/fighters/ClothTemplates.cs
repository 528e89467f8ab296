using System.Numerics;
using Knockabout.Fighters;
using Knockabout.Platform.Core;
using Knockabout.Platform.Physics;
using Knockabout.Platform.Render;
using Knockabout.Settings;

namespace Knockabout.Content.Fighters;

/// <summary>
/// The look of each cloth, built from simple shapes in the cloth's colour. A helm has a "Whole" and a
/// "Broken" look (one child per piece) and, switched off, the colliders the clothes logic moves onto the
/// head; a pair of gloves has a left and a right glove, placed as they sit on the hand's glove point.
/// </summary>
public static class ClothTemplates
{
    /// <summary>The helm of a fighter with the shipped head size sits at the top of the head, which is this round.</summary>
    public const float HeadRadius = 0.23f;

    private static readonly TemplateCache<ClothSettings> Cache = new(cloth => "Cloth " + cloth.id, Build);

    public static Template For(ClothSettings cloth) => Cache.For(cloth);

    private static void Build(SceneObject root, ClothSettings cloth)
    {
        var refs = root.AddComponent<ClothRefs>();
        if (cloth.type == EnumClothType.Helm)
        {
            refs.helm = root.AddComponent<HelmRefs>();
            BuildHelm(root, refs.helm, cloth);
        }
        else if (cloth.type == EnumClothType.Gloves)
        {
            refs.gloves = root.AddComponent<GlovesRefs>();
            refs.gloves.leftGlove = Glove(root, "LeftGlove", cloth.colour);
            refs.gloves.rightGlove = Glove(root, "RightGlove", cloth.colour);
        }
        refs.TakeFrom(cloth);
    }

    private static void BuildHelm(SceneObject root, HelmRefs helm, ClothSettings cloth)
    {
        var engine = root.Engine;
        var shape = ShapeOf(cloth);
        helm.whole = engine.CreateObject("Whole", root);
        foreach (var piece in shape.Pieces) AddPiece(helm.whole, piece, cloth.colour);
        helm.broken = engine.CreateObject("Broken", root);
        foreach (var piece in shape.Pieces) AddPiece(helm.broken, piece, cloth.colour * new Vector4(0.8f, 0.8f, 0.8f, 1));
        helm.broken.SetActive(false);
        var colliders = engine.CreateObject(CharactersClothesLogic.HelmCollidersName, root);
        colliders.Transform.LocalPosition = shape.ColliderCentre;
        colliders.AddComponent<SphereCollider>().Radius = shape.ColliderRadius;
        // Switched on once it rides on the head's body; until then it must not join any other body.
        colliders.SetActive(false);
    }

    private static void AddPiece(SceneObject parent, Piece piece, Vector4 colour)
    {
        var o = parent.Engine.CreateObject(piece.Name, parent);
        o.Transform.LocalPosition = piece.Offset;
        o.Transform.LocalScale = piece.Scale;
        var renderer = o.AddComponent<MeshRenderer>();
        renderer.Mesh = piece.Mesh;
        renderer.Material = new Material(piece.Dark ? new Vector4(0.08f, 0.08f, 0.1f, 1) : piece.Accent ?? colour);
    }

    private static Transform Glove(SceneObject root, string name, Vector4 colour)
    {
        var glove = root.Engine.CreateObject(name, root);
        // Over the fist (0.1 round at the shipped fist size), a little larger, with a white cuff above it.
        glove.Transform.LocalPosition = Vector3.Zero;
        AddPiece(glove, new Piece("Fist", PrimitiveMeshes.Sphere, Vector3.Zero, new Vector3(0.235f, 0.225f, 0.25f)), colour);
        AddPiece(glove, new Piece("Cuff", PrimitiveMeshes.Cylinder, new Vector3(0, 0.1f, 0), new Vector3(0.16f, 0.035f, 0.16f),
            Accent: new Vector4(0.95f, 0.95f, 0.95f, 1)), colour);
        return glove.Transform;
    }

    private sealed record Piece(string Name, Mesh Mesh, Vector3 Offset, Vector3 Scale, bool Dark = false, Vector4? Accent = null);

    private sealed record HelmShape(Piece[] Pieces, Vector3 ColliderCentre, float ColliderRadius);

    // Helm pieces sit around the helm point: the top of the head for an ordinary helm, its centre for a full-head one.
    private static HelmShape ShapeOf(ClothSettings cloth)
    {
        const float r = HeadRadius;
        var sphere = PrimitiveMeshes.Sphere; // diameter 1
        var cylinder = PrimitiveMeshes.Cylinder; // radius 0.5, height 2
        var helm = cloth.helm ?? new HelmSettings();
        if (helm.isFullHead && helm.hideHead)
            return new HelmShape(
            [
                new("Pumpkin", sphere, Vector3.Zero, new Vector3(2.5f * r, 2.2f * r, 2.4f * r)),
                new("EyeLeft", PrimitiveMeshes.Box, new Vector3(-0.4f * r, 0.2f * r, 1.15f * r), new Vector3(0.3f * r, 0.25f * r, 0.1f * r), Dark: true),
                new("EyeRight", PrimitiveMeshes.Box, new Vector3(0.4f * r, 0.2f * r, 1.15f * r), new Vector3(0.3f * r, 0.25f * r, 0.1f * r), Dark: true),
                new("Mouth", PrimitiveMeshes.Box, new Vector3(0, -0.35f * r, 1.12f * r), new Vector3(0.9f * r, 0.15f * r, 0.1f * r), Dark: true),
                new("Stem", cylinder, new Vector3(0, 1.15f * r, 0), new Vector3(0.25f * r, 0.15f * r, 0.25f * r),
                    Accent: new Vector4(0.2f, 0.55f, 0.15f, 1)),
            ], Vector3.Zero, 1.2f * r);
        if (helm.isFullHead)
            return new HelmShape(
            [
                new("Shell", sphere, Vector3.Zero, new Vector3(2.3f * r, 2.3f * r, 2.3f * r)),
                new("Visor", PrimitiveMeshes.Box, new Vector3(0, 0.12f * r, 1.08f * r), new Vector3(1.3f * r, 0.16f * r, 0.2f * r), Dark: true),
                new("Crest", PrimitiveMeshes.Box, new Vector3(0, 1.15f * r, -0.1f * r), new Vector3(0.12f * r, 0.35f * r, 1.6f * r),
                    Accent: new Vector4(0.85f, 0.15f, 0.15f, 1)),
            ], Vector3.Zero, 1.15f * r);
        if (helm.isPointed)
            return new HelmShape(
            [
                new("Brim", cylinder, new Vector3(0, 0.02f * r, 0), new Vector3(3.2f * r, 0.04f * r, 3.2f * r)),
                new("Crown", PrimitiveMeshes.Cone, new Vector3(0, 0.95f * r, -0.1f * r), new Vector3(1.7f * r, 1.9f * r, 1.7f * r)),
                new("Band", cylinder, new Vector3(0, 0.14f * r, 0), new Vector3(1.62f * r, 0.09f * r, 1.62f * r),
                    Accent: new Vector4(0.55f, 0.9f, 0.3f, 1)),
            ], new Vector3(0, 0.35f * r, 0), 0.8f * r);
        if (helm.isTall)
            return new HelmShape(
            [
                new("Base", cylinder, new Vector3(0, 0.05f * r, 0), new Vector3(1.3f * r, 0.12f * r, 1.3f * r)),
                new("Middle", cylinder, new Vector3(0, 0.45f * r, 0), new Vector3(0.9f * r, 0.25f * r, 0.9f * r)),
                new("Top", cylinder, new Vector3(0, 0.95f * r, 0), new Vector3(0.5f * r, 0.25f * r, 0.5f * r)),
                new("Pompom", sphere, new Vector3(0, 1.35f * r, 0), new Vector3(0.45f * r, 0.45f * r, 0.45f * r),
                    Accent: new Vector4(1f, 0.92f, 0.25f, 1)),
            ], new Vector3(0, 0.4f * r, 0), 0.7f * r);
        return new HelmShape(
        [
            new("Bucket", cylinder, new Vector3(0, 0.05f * r, 0), new Vector3(2.1f * r, 0.32f * r, 2.1f * r)),
            new("Rim", cylinder, new Vector3(0, -0.25f * r, 0), new Vector3(2.3f * r, 0.04f * r, 2.3f * r)),
        ], new Vector3(0, -0.1f * r, 0), 1.05f * r);
    }
}
