/*
 * Renders a subject into a large shot with a clear background, then crops and shrinks it to a
 * square icon. Photograph hangs the subject on the holder that Build passes to SnapshotFactory, so
 * Build's scene must exist first. PaintedPart finds the extent to crop to, and Average reduces
 * each cell of that crop to one pixel.
 */
namespace Vandrelle.Workbench;

/// <summary>The scene in which icons are photographed, and the cropping that makes each fill its square.</summary>
internal static class Studio
{
    public const int Side = 384;

    private const int ShotSide = 1024;
    private const float Margin = 1.06f;
    private const int SamplesAcross = 3;

    public static SceneObject Build() => new SceneObject(nameof(Studio)).Holding(
        new SceneObject("Holder").As(out var holder),
        new SceneObject("Camera").With(new Camera { Sees = Layer.Snapshot, FieldOfView = 20 }.As(out var camera)),
        new SceneObject("Light") { LocalRotation = Rotations.Look(new(-0.2f, -1, 0.75f), Vector3.UnitY) }.With(new Light()))
        .With(new SnapshotFactory(holder) { CameraRender = camera, Background = Color.Clear });

    /// <summary>The icon's pixels, bottom row first. The subject is used up.</summary>
    public static Color32[] Photograph(SceneObject subject)
    {
        SnapshotFactory.Holder.AddChild(subject);
        var shot = SnapshotFactory.Snapshot(new(ShotSide), rotation: new(20, 0, 0))!;
        var picture = shot.ReadBack();
        shot.Destroy();
        // The holder is shared, so a subject left on it would show in the next icon too.
        subject.Inactive().Destroy();

        var painted = PaintedPart(picture);
        // Shot pixels per icon pixel, set by the longer side to keep proportions: 724 painted
        // pixels give 724 * 1.06 / 384, about 2.
        var step = MathF.Max(painted.Size.X, painted.Size.Y) * Margin / Side;
        var corner = painted.Center.XY() - new Vector2(step * Side / 2);
        return [.. Enumerable.Range(0, Side * Side).Select(i => Average(picture, corner + new Vector2(i % Side, i / Side) * step, step))];
    }

    private static Bounds PaintedPart(Texture picture)
    {
        // Alpha of 8 or less counts as empty, so faint traces do not widen the crop.
        Vector3[] painted = [.. Enumerable.Range(0, ShotSide * ShotSide)
            .Where(i => picture.Pixels[i].A > 8).Select(i => new Vector3(i % ShotSide, i / ShotSide, 0))];
        return painted.Length > 0 ? Bounds.Around(painted) : throw new InvalidDataException("A template shows nothing.");
    }

    // Weighted by alpha, or the empty pixels around the subject would darken its rim.
    private static Color32 Average(Texture picture, Vector2 corner, float size)
    {
        var sum = Vector4.Zero;
        for (var i = 0; i < SamplesAcross * SamplesAcross; i++)
        {
            var at = corner + new Vector2(i % SamplesAcross + 0.5f, i / SamplesAcross + 0.5f) * size / SamplesAcross;
            var color = picture.GetPixel((int)at.X, (int)at.Y);
            // With alpha set to 1 first, W sums the weights: three opaque samples of nine give W =
            // 3, so full colour at alpha 1/3.
            sum += color.WithAlpha(1).ToVector() * color.A;
        }
        return sum.W > 0 ? Color.From(sum / sum.W).WithAlpha(sum.W / (SamplesAcross * SamplesAcross)) : Color.Clear;
    }
}
