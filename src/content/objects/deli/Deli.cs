/*
 * Models five savoury foods that look right both whole and sliced, and lists them with their entry
 * effects. A recipe paints a cross-section for the cut faces, builds a body by turning, extruding
 * or sculpting, and joins on details such as twine, seeds or fins before grounding the model. The
 * cheese goes further and hides whole mice inside itself. Shapes and pictures share their numbers
 * without sharing constants, so moving one often means moving the other.
 */
using static Vandrelle.Content.Objects.ObjectKit;
using static Vandrelle.Content.Shapes.ShapeKit;

namespace Vandrelle.Content.Objects;

/// <summary>Things from the cold counter.</summary>
internal static class Deli
{
    public static ObjectEntry[] Entries =>
    [
        Alone(Salami, new() { Entry = ObjectEffect.EntryObjectEffectType.SLIDE }), Alone(Cheese), Alone(SushiRoll),
        Alone(Salmon, new() { Entry = ObjectEffect.EntryObjectEffectType.SKEW }), Alone(PicnicPie),
    ];

    private static Model Salami()
    {
        // The surface is pinched where the cosine peaks, every 0.4 along x. The three loops of
        // twine use the same spacing and so sit in the pinches. The 60 steps are needed for the
        // pinches to show.
        var body = Rod(2.3f, 0.52f, bevel: 0.46f, sides: 48, steps: 60)
            .Raised(point => -0.025f * MathF.Pow(MathF.Cos(point.X * MathF.PI / 0.4f), 8))
            .Bumpy(0.012f).Painted(point =>
                Flat.Ramp(0.4f + 0.7f * Noise.Layered(point * new Vector3(4, 9, 9)), 0x9C2630, 0xB53A3C, 0xC9554E, 0xF0CFC2));
        // The fat and pepper specks are sampled one unit to either side, so the layers do not
        // repeat one pattern on the same spots. The casing comes last and covers specks near the
        // edge.
        var inside = (Finish.Flesh with { Glow = 0.25f })
            .Around(at => Flat.Ramp(0.5f + 0.6f * Noise.Layered(at * 9), 0xB8303C, 0xD9484E, 0xE86B66)
            .Under(Color.Hex(0xFFC9BF, 0.8f), Flat.Specks(at, 19, 0.26f, 0.7f), 0.005f)
            .Under(Color.Hex(0xFFF0E6), Flat.Specks(at + Vector2.One, 6.5f, 0.33f, 0.8f))
            .Under(Color.Hex(0x3D2420), Flat.Specks(at - Vector2.One, 3, 0.13f, 0.45f))
            .Under(Color.Hex(0x8F2029), 0.95f - at.Length(), 0.04f));
        var twine = Torus(0.51f, 0.018f, 40, 8).InARow(3, 0.4f) + Torus(0.075f, 0.025f, 16, 8).InARow(2, 2.36f);
        // The profile starts at x = 1.14, just inside the body's end at 1.15, so no gap shows.
        // Mirroring it in x makes the other end.
        var tuft = Lathe(Outline.Profile(8, (1.14f, 0.06f), (1.19f, 0.05f), (1.27f, 0.1f), (1.3f, 0)), 12);
        return new Model(
            new Piece(body, (Finish.Peel with { Grain = 0.5f, GrainScale = 30 }).Plain(), inside),
            new(twine, Finish.Matte.In(0xFFF1D6)),
            new(tuft + tuft.Scaled(-1, 1, 1), Finish.Peel.In(0xB53A3C))).Grounded();
    }

    /// <summary>Pieces 1 to 3 are the mice.</summary>
    private static Model Cheese()
    {
        // The middles of the hidden mice. The holes keep clear of these points and the mice are
        // placed at them, so both follow when a den is moved.
        Vector3[] dens = [new(0.55f, -0.12f, 0.05f), new(-0.1f, 0.1f, -0.08f), new(-0.72f, -0.08f, 0.08f)];
        // Candidates advance evenly along x, while the fractions of i * 0.618 and i * 0.414
        // scatter y and z without clumps. A hole is dropped if it comes within its radius plus
        // 0.33 of a den: one of radius 0.1 must be more than 0.43 away. The final array matters
        // because Distance walks the list for each point it is asked about.
        var holes = Enumerable.Range(0, 46)
            .Select(i => (Centre: new Vector3(i / 46f * 2.3f - 1.15f, (i * 0.618f % 1 - 0.5f) * 1.25f,
                (i * 0.414f % 1 - 0.5f) * 1.35f), Radius: 0.09f + 0.09f * Noise.Hash(i)))
            .Where(hole => dens.All(den => Vector3.Distance(den, hole.Centre) > hole.Radius + 0.33f))

            // Eyes deep in the paste too, so that every cut opens some; the mice's dens stay whole.
            .Concat(Enumerable.Range(0, 60)
                .Select(i => (Centre: new Vector3(Noise.Hash(i, 7) * 2.1f - 1.05f, Noise.Hash(i, 8) * 0.84f - 0.42f,
                    Noise.Hash(i, 9) * 0.96f - 0.48f), Radius: 0.06f + 0.07f * Noise.Hash(i, 10)))
                .Where(hole => dens.All(den => Vector3.Distance(den, hole.Centre) > hole.Radius + 0.28f)))
            .ToArray();
        // The sampled region is 0.02 larger than the brick on each side, so the faces are not cut
        // off. The colour depends on the depth below the uncarved brick, which makes the walls of
        // holes darker and leaves the outer faces bright.
        var block = Sculpt(Distance, new(-1.12f, -0.58f, -0.62f), new(1.12f, 0.58f, 0.62f), cell: 0.069f)
            .Painted(point => Flat.Ramp(-Wedge(point) * 20, 0xFFD040, 0xEE9F1C));
        var paste = Finish.Cream.Around(at => Flat.Ramp(at.Length() * 0.7f + 0.1f * Noise.Layered(at * 6), 0xFFEB8F, 0xFFD858)
            .Under(Color.Hex(0xF2B632), Flat.Specks(at, 6, 0.16f, 0.4f), 0.012f));
        // The mice follow the block in the order of the dens, which gives them their piece
        // numbers.
        return new Model(new Piece(block, Finish.Cream.Plain(), paste))
            .Hiding(Finish.Cream.In(0xF7B52E), [.. dens.Select(Mouse)]).Grounded();

        // The plain brick without holes. It stays separate from Distance because the painting
        // needs the depth from the original faces, not from the carved surface.
        static float Wedge(Vector3 point) => Clay.Brick(point, default, new(2.2f, 1.1f, 1.2f), 0.07f);

        // Starts from the brick and carves the holes out one after another, with a soft edge of
        // 0.04. Holes whose middle is 0.3 or more away in x are skipped: the largest radius is
        // about 0.18, so they could not change the result, and sculpting asks for many points.
        float Distance(Vector3 point)
        {
            var distance = Wedge(point);
            foreach (var (centre, radius) in holes)
                if (MathF.Abs(point.X - centre.X) < 0.3f)
                    distance = Clay.Carve(0.04f, distance, Clay.Sphere(point, centre, radius));
            return distance;
        }
    }

    /// <summary>
    /// Sculpted around the origin and moved to its den last. The painting reads positions relative
    /// to the mouse, so moving it earlier would put eyes and nose in the wrong place.
    /// </summary>
    private static Piece Mouse(Vector3 den)
    {
        // Taking |x| for the ear models one and yields two. The nose points towards -z. Ears reach
        // 0.21 up, which only just fits the sampled region of 0.22, so larger ones need larger
        // bounds.
        var mouse = Sculpt(point => Clay.Merge(0.03f,
                Clay.Limb(point, new(0, -0.04f, 0.06f), new(0, -0.06f, -0.17f), 0.14f, 0.045f),
                Clay.Egg(point with { X = MathF.Abs(point.X) }, new(0.11f, 0.12f, -0.02f), new(0.09f, 0.09f, 0.04f))),
            new(-0.22f), new(0.22f), cell: 0.043f);
        // The smaller distance joins two pink areas, the inner ears and the tip of the nose beyond
        // z = -0.19.
        var painted = mouse.Painted(point => Color.Hex(0xB9B3D6)
            .Under(Color.Hex(0xFF9DBB),
                MathF.Min(Clay.Sphere(point with { X = MathF.Abs(point.X) }, new(0.115f, 0.13f, -0.06f), 0.06f), point.Z + 0.19f))
            .Under(Color.Hex(0x35233D), Clay.Sphere(point with { X = MathF.Abs(point.X) }, new(0.05f, 0.01f, -0.1f), 0.028f)));
        return new(painted.Moved(den), Finish.Cream.Plain());
    }

    private static Model SushiRoll()
    {
        var inside = Finish.Cream.Around(at =>
        {
            var bent = at + new Vector2(Noise.Smooth(at * 5), Noise.Smooth(at * -5)) * 0.02f;
            // Scaling y more than x makes the cells wider than tall, like grains of rice lying
            // flat. The edge value below darkens the borders between them.
            var grain = Noise.Cells(
                new Vector2(at.X * 9 + Noise.Smooth(at * 3) * 1.5f, at.Y * 13 + Noise.Smooth(at * -3) * 1.5f));
            // Kept because it is used twice: as the outline of the slice, and as depth for its
            // colours, from dark skin at 0 to pale flesh further in.
            var cucumber = Flat.Disc(bent, -0.27f, -0.24f, 0.21f);
            return Flat.Ramp(grain.Edge * 4, 0xDDD3C0, 0xFFFAF0, 0xFFFFFF)
                .Under(Flat.Ramp(Maths.Repeat((bent.X + bent.Y) * 6, 1), 0xFF7442, 0xFF8350, 0xFF8350, 0xFFD9C2),
                    Flat.Box(bent - new Vector2(-0.17f, 0.24f), 0.3f, 0.24f, 0.1f))
                .Under(Flat.Ramp(bent.X * 3 - 0.4f, 0xE6EE8A, 0x6DBA3C), Flat.Oval(bent, 0.33f, 0.16f, 0.19f, 0.29f))
                .Under(Color.Hex(0xFFD23F), Flat.Box(bent - new Vector2(0.18f, -0.3f), 0.23f, 0.17f, 0.06f))
                .Under(Flat.Ramp(-cucumber * 14, 0x2E8F3E, 0xB9E88F, 0xE3F7C4), cucumber)
                .Under(Color.Hex(0x24482E), 0.94f - at.Length());
        });
        var roll = Rod(2.2f, 0.6f, bevel: 0.03f, sides: 56, steps: 30).Throughout(inside);
        // The order of the turns matters. A seed is spun about its own upright axis, set on top at
        // height 0.612, and then swung about the roll's axis by up to 65 degrees either way. For i
        // = 30 it lies at x = 0 and swings 0.04 * 130 = 5 degrees.
        var seeds = Shape.Join(Enumerable.Range(0, 60)
            .Select(i => Ball(0.02f, 6).Scaled(1.9f, 0.7f, 1).Turned(0, Noise.Hash(i) * 180, 0)
            .Moved(i / 30f - 1, 0.612f, 0).Turned((i * 0.618f % 1 - 0.5f) * 130, 0, 0)));
        // The grain and gloss go on a clone, so the cut faces keep the plain material.
        return new Model(roll with { Skin = inside.Clone().Set("_Grain", 0.6f).Set("_Gloss", 0.6f) },
            new(seeds, Finish.Cream.In(0xFFEBC0))).Grounded();
    }

    private static Model Salmon()
    {
        var (silver, back) = (Color.Hex(0xE6EEF2), Color.Hex(0x3A5A70));
        // Pairs of position and radius from the tail at x = -1 to the nose at 1.16. Both ends have
        // radius 0, which closes the body.
        var profile = Outline.Profile(70, (-1, 0), (-0.98f, 0.14f), (-0.75f, 0.24f), (-0.3f, 0.5f), (0.25f, 0.6f), (0.75f, 0.48f),
            (1.05f, 0.24f), (1.16f, 0));
        var scales = Finish.Glaze.Showing(uv =>
        {
            // Folds the way around the body so that height is 0 at the picture's edges and 1 at
            // its middle; both flanks thus get the same markings.
            var (height, scale) = (1 - MathF.Abs(uv.Y * 2 - 1), new Vector2(uv.X * 60, uv.Y * 70));
            // Every other column of scales is shifted by half a scale, so that they overlap like
            // tiles. The result is the distance from a point on each scale's edge, which drives
            // the shading.
            var rim = new Vector2(scale.X % 1 - 1, (scale.Y + MathF.Floor(scale.X) / 2) % 1 - 0.5f).Length();
            // Below zero on the body and above zero on the head. One curved line therefore ends
            // the scales, weakens the pink stripe and places the gill mark.
            var gill = uv.X - 0.73f - 0.12f * MathF.Pow(height - 0.5f, 2);
            var lateral = Brush.Band(height, 0.5f + 0.03f * MathF.Sin(uv.X * 9), 0.08f);
            return Flat.Ramp(height + 0.04f * Noise.Smooth(uv.Rolled(20, 3)), 0xFFFFFF, 0xF2F0F0, 0xD8E2E8, 0x7E98A8, 0x3A5A70, 0x2C465A)
                .Tinted(0xF4A8A0, 0.35f * lateral * (gill > 0 ? 0.3f : 1))
                .Shaded(gill > 0 ? 1 : 1.03f - 0.06f * rim * rim)
                .Under(Color.Hex(0x1E2A36), MathF.Max(Flat.Specks(uv, 26, 0.18f, 0.55f), MathF.Max(0.58f - height, gill + 0.05f)), 0.002f)
                .Under(back, Flat.Band(gill, 0, 0.008f), 0.002f);
        }, 512);
        var inside = Finish.Flesh.Around(at =>
        {
            // Folding around (0, 0.1) makes four matching quarters. The distance from each
            // quarter's middle gives the pale lines between muscles, one every 0.14. The two
            // straight lines and the disc below meet at that same point.
            var muscle = new Vector2(MathF.Abs(at.X) - 0.3f, MathF.Abs(at.Y - 0.1f) - 0.32f)
                .Length() + 0.02f * Noise.Smooth(at * 5);
            return Flat.Ramp(at.Length(), 0xFF8A52, 0xFF6B38)
                .Under(Color.Hex(0xFFE0C9, 0.85f), Flat.Band(muscle % 0.14f, 0.07f, 0.024f))
                .Under(Color.Hex(0xFFE0C9), MathF.Min(MathF.Abs(at.X), MathF.Abs(at.Y - 0.1f)) - 0.012f)
                .Under(Color.Hex(0xFFFAF0), Flat.Disc(at, 0, 0.1f, 0.08f))
                .Under(Color.Hex(0xB88A80), Flat.Band(at.Length(), 0.925f, 0.035f))
                .Under(Color.Lerp(silver, back, Maths.Clamp01(at.Y + 0.3f)), 0.95f - at.Length());
        });
        var fins = Fin((-0.93f, 0), (-1.45f, 0.52f), (-1.28f, 0), (-1.45f, -0.52f))
            + Fin((0.45f, 0.55f), (0, 0.86f), (-0.25f, 0.49f), (0.1f, 0.57f));
        // The pupil is painted by x and y alone, so it shows on the front and the back. One eye
        // can then serve both flanks, turned 22 degrees towards the nose's taper.
        var eye = Ball(0.085f, 16).Scaled(1, 1, 0.5f)
            .Painted(point => new Vector2(point.X, point.Y).Length() < 0.06f ? Color.Hex(0x1F2A44) : Color.White);
        return new Model(
            new Piece(Lathe(profile, 48).Scaled(1, 1, 0.72f), scales, inside),
            new(fins, Finish.Glaze.In(0x5E7C90)),
            new(eye.Turned(0, -22, 0).Moved(0.86f, 0.13f, -0.28f) + eye.Turned(0, 22, 0).Moved(0.86f, 0.13f, 0.28f),
                Finish.Glaze.Plain())).Grounded();

        // An extruded outline faces along x, so a quarter turn lays the fin in the plane of the
        // fish's length and height.
        static Shape Fin(params (float, float)[] corners) =>
            Extrude(Outline.Rounded(0.1f, corners), 0.06f, 0.02f).Turned(0, 90, 0);
    }

    private static Model PicnicPie()
    {
        var inside = Finish.Cream.Around(at =>
        {
            // A distance that is below zero inside the filling, with a half-width that grows with
            // y to match the crust's slanted sides. The layers use it at growing depths: at -0.03
            // only the jelly shows, at -0.07 meat covers it, and herbs begin past -0.08.
            var filling = Flat.Box(at + new Vector2(0, 0.03f), 0.74f + 0.05f * at.Y, 0.76f, 0.22f)
                + 0.015f * Noise.Smooth(at * 6);
            return Trimmings.Sponge(Flat.Ramp(filling * 5, 0xFFF0C9, 0xF2CD85, 0xD18A36), at).Under(Color.Hex(0xC98230), filling)
                .Under(Flat.Ramp(0.5f + 0.7f * Noise.Layered(at * 8), 0xD97B76, 0xF0A196, 0xFFD2C4), filling + 0.05f)
                .Under(Color.Hex(0x5FA83C), MathF.Max(Flat.Specks(at, 7, 0.17f, 0.5f), filling + 0.08f))
                .Under(Color.Hex(0xFFFDF7), Flat.Oval(at, 0, -0.04f, 0.42f, 0.46f))
                .Under(Flat.Ramp(Flat.Disc(at, 0, -0.06f, 0) * 4, 0xFF9F14, 0xFFC933), Flat.Oval(at, 0, -0.06f, 0.24f, 0.26f));
        });
        var section = Outline.Rounded(0.2f, (-0.53f, -0.52f), (0.53f, -0.52f), (0.6f, 0.52f), (-0.6f, 0.52f));
        var crust = Extrude(section, 2.2f, bevel: 0.1f, steps: 40).Bumpy(0.015f).Painted(Baked);
        // A wavy cord along one top edge. Its radius is zero at both ends and reaches the full
        // 0.075 once 30 * t * (1 - t) passes 1, at about t = 0.035, so the ends close in a taper.
        var crimp = Sweep(Steps(120, t => new Vector3(t * 2.06f - 1.03f, 0.53f, 0.5f + 0.035f * MathF.Sin(t * 60))),
            t => 0.075f * MathF.Sqrt(MathF.Min(1, 30 * t * (1 - t))), 8);
        var leaves = PastryLeaf().Turned(0, 35, 0).Moved(0, 0.55f, 0.14f).InARow(5, 0.38f);
        var pastry = Finish.Glaze with { Gloss = 0.72f, Grain = 0.25f };
        // The cords are painted as if they lay at y = 0. At their real height of about 0.53 Baked
        // would push them to the darkest brown, and they would not stand out from the crust. The
        // mirrored cord is painted after mirroring, so its mottling differs from the first.
        return new Model(
            new Piece(crust, pastry.Plain(), inside),
            new(crimp.Painted(point => Baked(point with { Y = 0 })) + crimp.Scaled(1, 1, -1).Painted(point => Baked(point with { Y = 0 }))
                + leaves + leaves.Scaled(1, 1, -1), pastry.Plain(), Finish.Crumb.In(0xF7DCA0))).Grounded();

        // Egg wash browns the top most, and pools golden in the hollows.
        static Color Baked(Vector3 point) =>
            Flat.Ramp(0.5f + point.Y * 0.6f + 0.3f * Noise.Layered(point * 4), 0xF2C46E, 0xE09A3C, 0xB8641E);

        // Cut from rolled pastry: a leaf whose sides curve in to a point at each end.
        static Shape PastryLeaf() => Ball(1, 16)
            .Warped(point =>
            {
                // The ball's own outline already narrows by this root, so applying it again gives
                // 1 - x². At x = 0.6 the half-width falls from 0.8 to 0.64, and the sides meet in
                // a point at x = 1 instead of a round end.
                var narrowing = MathF.Sqrt(1 - point.X * point.X);
                return new(point.X, point.Y * narrowing, point.Z * narrowing);
            })
            .Scaled(0.2f, 0.045f, 0.1f)
            .Painted(point => Flat.Ramp(0.62f + 0.2f * Noise.Smooth(point * 20), 0xF2C46E, 0xE09A3C, 0xB8641E));
    }
}
