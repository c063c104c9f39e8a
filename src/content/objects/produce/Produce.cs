/*
 * Lists the fruit and vegetables as ObjectEntry values, pairing each model builder with the way it
 * is cut. Alone takes one builder, while Arranged takes a method that has already composed a
 * scene, here CitrusRow.
 */
using static Vandrelle.Content.Objects.Citrus;
using static Vandrelle.Content.Objects.Gourds;
using static Vandrelle.Content.Objects.ObjectKit;
using static Vandrelle.Content.Objects.Orchard;
using static Vandrelle.Content.Objects.Roots;
using static Vandrelle.Content.Objects.SoftFruit;
using static Vandrelle.Content.Objects.StoneFruit;
using static Vandrelle.Content.Objects.Tropics;
using static Vandrelle.Game.Gameplay.ObjectEffect;

namespace Vandrelle.Content.Objects;

/// <summary>The trays of fruit and vegetables.</summary>
internal static class Produce
{
    /// <summary>
    /// Sets both entry and idle effects; Sliding sets the entry alone and leaves the idle effect at
    /// its default.
    /// </summary>
    private static readonly Cutting Leaning = new() { Entry = EntryObjectEffectType.SKEW, Idle = IdleObjectEffectType.TWIST };
    private static readonly Cutting Sliding = new() { Entry = EntryObjectEffectType.SLIDE };

    /// <summary>
    /// The array is built anew on each read, so a caller that needs the same entries again should
    /// keep it.
    /// </summary>
    public static ObjectEntry[] Entries =>
    [
        Alone(Lemon), Alone(BloodOrange), Arranged(CitrusRow),
        Alone(Kiwi), Alone(Strawberry, Leaning), Alone(Tomato),
        Alone(Watermelon), Alone(Cucumber, Sliding), Alone(Pumpkin, Leaning),
        Alone(Carrot, Sliding), Alone(RedOnion, Leaning), Alone(Beet),
        Alone(DragonFruit, Leaning), Alone(Banana, Sliding), Alone(Pineapple),
        Alone(Avocado), Alone(Papaya, Sliding),
        Alone(Apple, Leaning), Alone(Pomegranate),
    ];

    private static SceneObject CitrusRow() => Tray(
        Sliceable(Lime), Sliceable(BloodOrange, new() { Behind = 1.4f, EntryDelay = 0.15f }));
}
