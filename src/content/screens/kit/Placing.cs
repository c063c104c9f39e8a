namespace Vandrelle.Content.Screens;

/// <summary>Says where a piece of a screen goes, in the canvas units of a 1080 x 1920 screen, y upward.</summary>
public static class Placing
{
    extension(UiRect rect)
    {
        public UiRect Sized(float width, float height)
        {
            rect.SizeDelta = new(width, height);
            return rect;
        }

        /// <summary>The offset from its anchor, which is the parent's centre unless it is pinned elsewhere.</summary>
        public UiRect At(float x, float y)
        {
            rect.AnchoredPosition = new(x, y);
            return rect;
        }

        /// <summary>Lays its own corner or side against the same one of the parent, then moves it by the offset.</summary>
        public UiRect Pinned(Alignment where, float x = 0, float y = 0)
        {
            rect.Pivot = PointOf(where);
            return rect.AnchorAt(rect.Pivot).At(x, y);
        }

        /// <summary>Centres it on a corner or side of the parent, then moves it by the offset.</summary>
        public UiRect Straddling(Alignment where, float x = 0, float y = 0) => rect.AnchorAt(PointOf(where)).At(x, y);

        public UiRect Tilted(float degrees)
        {
            rect.LocalAngles = new(0, 0, degrees);
            return rect;
        }

        /// <summary>Enlarges it and all that it holds, about its pivot.</summary>
        public UiRect Zoomed(float factor)
        {
            rect.LocalScale = new(factor);
            return rect;
        }

        /// <summary>Keeps it out of the row or column that it is in.</summary>
        public UiRect Floating() => rect.With(new LayoutItem { IsIgnored = true });

        public UiRect Tinted(Color color)
        {
            rect.Get<Graphic>()!.Color = color;
            return rect;
        }

        /// <summary>Lets its graphic catch touches, so that they reach a button above it and nothing behind it.</summary>
        public UiRect Touchable()
        {
            (rect.Get<Graphic>() ?? rect.Add(new TouchArea())).TakesPointer = true;
            return rect;
        }

        /// <summary>Gives it a component, and hands that out.</summary>
        public UiRect Having<T>(out T component) where T : Component, new() => rect.With(component = new());

        /// <summary>Hands out a component that it, or something below it, already has.</summary>
        public UiRect Out<T>(out T component) where T : class
        {
            component = rect.GetBelow<T>(includeInactive: true) ?? throw new ArgumentException($"{rect} has no {typeof(T).Name}.");
            return rect;
        }
    }

    private static Vector2 PointOf(Alignment where) => new Vector2((int)where % 3, 2 - (int)where / 3) / 2;
}
