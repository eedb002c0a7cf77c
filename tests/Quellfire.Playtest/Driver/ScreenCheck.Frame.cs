namespace Quellfire.Playtest;

public static partial class ScreenCheck
{
    /// <summary>The last frame's graphics, from back to front, with what of each a player could see.</summary>
    private sealed class Frame
    {
        private readonly List<Drawn> drawn = [];
        private readonly Dictionary<SceneObject, Drawn> byObject = [];

        public Frame()
        {
            foreach (var canvas in UiTree.Canvases)
            {
                foreach (var placed in canvas.Graphics)
                {
                    var bounds = RectLayout.Transform(placed.Rect, placed.ToWorld);
                    var entry = new Drawn(placed, drawn.Count, bounds, Sight.IsShown(placed), canvas.Root is { InWorld: true });
                    drawn.Add(entry);
                    byObject.TryAdd(placed.Graphic.Object, entry);
                }
            }
        }

        private static Rect Window => Rect.At(default, Screen.Size);

        private static float Unit => Canvas.ScaleFactor;

        /// <summary>What is wrong with the words, the fit and the size of every text that shows.</summary>
        public IEnumerable<(SceneObject, ScreenFault, string)> Texts()
        {
            var seen = new List<(Drawn Entry, Label Label, Rect Ink, List<Rect> Letters)>();
            foreach (var entry in drawn)
            {
                if (entry.Placed.Graphic is not Label label || label.PlainText.Trim().Length == 0 || !IsSeen(entry))
                {
                    continue;
                }

                var text = label.PlainText;
                foreach (var fault in WordFaults(label.Text).Union(WordFaults(text)))
                {
                    yield return (label.Object, fault, text);
                }

                if (label.LacksGlyphs)
                {
                    yield return (label.Object, ScreenFault.MissingGlyph, text);
                }

                if (entry.InWorld)
                {
                    continue;
                }

                if (label.BreaksAWord)
                {
                    yield return (label.Object, ScreenFault.BrokenWord, label.DrawnOrder.Replace("\n", " / ", StringComparison.Ordinal));
                }

                var ink = label.TextBounds;
                if (label.IsCutOff)
                {
                    yield return (label.Object, label.Ellipsis ? ScreenFault.Clipped : ScreenFault.RunsOut, text);
                }
                else if (entry.Placed.Clip is { } clip && !Holds(clip, ink) && !IsScrolled(label.Object))
                {
                    yield return (label.Object, ScreenFault.Clipped, text);
                }

                var height = label.DrawnFontSize * Scale(entry.Placed.ToWorld) / Unit;
                if (height < SmallestType - Rounding)
                {
                    yield return (label.Object, ScreenFault.TooSmall, $"{text} ({height:0.#} units)");
                }

                if (PlateOver(entry, ink) is { } plate)
                {
                    var under = plate.Placed.Graphic.Object;
                    yield return (label.Object, ScreenFault.Overlap, $"{text}\" partly under {under}: \"{Caption(ControlOf(under) ?? under)}");
                }

                // The letters themselves are measured too: the dots and marks of some scripts hang well outside a line's height.
                var letters = label.LetterBoxes(entry.Placed);
                if (PictureOver(entry, ink, letters) is { } picture)
                {
                    var under = picture.Placed.Graphic.Object;
                    yield return (label.Object, ScreenFault.UnderPicture, $"{text}\" partly under the picture {under}: \"");
                }
                foreach (var (behind, other, otherInk, otherLetters) in seen)
                {
                    if (IsHidden(behind.Bounds, behind.Order) || IsBehindModal(behind.Order, entry.Order, otherInk))
                    {
                        continue;
                    }

                    if (Touches(ink, otherInk))
                    {
                        yield return (label.Object, ScreenFault.Overlap, $"{text}\" over {other.Object}: \"{other.PlainText}");
                    }
                    else if (!InOneLine(ink, otherInk)
                        && letters.Exists(letter => otherLetters.Exists(otherLetter => letter.Intersect(otherLetter) is { Width: > 0, Height: > 0 })))
                    {
                        yield return (label.Object, ScreenFault.Overlap, $"{text}\" touches the letters of {other.Object}: \"{other.PlainText}");
                    }
                }

                seen.Add((entry, label, ink, letters));
            }
        }

        /// <summary>
        /// Two texts side by side on one line, as a figure and the "/5" after it: their boxes already say whether they run into each
        /// other, and the letters' pictures may touch across the seam. Marks that hang over a line only matter between lines.
        /// </summary>
        private static bool InOneLine(Rect one, Rect other) =>
            Math.Min(one.Max.Y, other.Max.Y) - Math.Max(one.Y, other.Y) > Math.Min(one.Height, other.Height) / 2;

        private static bool Touches(Rect one, Rect other) => one.Intersect(other) is var shared && Exceeds(shared, Touch);

        /// <summary>Whether an area is wider and higher than so many units of the standard screen, rounding aside.</summary>
        private static bool Exceeds(Rect area, float units) => area.Width > (units + Rounding) * Unit && area.Height > (units + Rounding) * Unit;

        /// <summary>Controls that a player sees but cannot press well, or at all.</summary>
        public IEnumerable<(SceneObject, ScreenFault, string)> Controls()
        {
            var shown = drawn.Where(entry => !entry.InWorld && IsSeen(entry) && ControlOf(entry.Placed.Graphic.Object) is not null)
                .GroupBy(entry => ControlOf(entry.Placed.Graphic.Object)!);
            foreach (var group in shown)
            {
                var control = group.Key;
                if (control.Find<RectLayout>() is not { } rect || rect.WorldBounds is var bounds && IsBackdrop(bounds))
                {
                    continue;
                }

                var visible = group.First().Placed.Clip is { } clip ? bounds.Intersect(clip) : bounds;
                if (visible is not { Width: > 0, Height: > 0 })
                {
                    continue;
                }

                var name = Caption(control);
                var margin = (EdgeRoom - Rounding) * Unit;
                if (!Holds(Window, visible))
                {
                    yield return (control, ScreenFault.OutsideWindow, name);
                }
                else if (visible.Min.X < margin || visible.Min.Y < margin || Window.Max.X - visible.Max.X < margin
                    || Window.Max.Y - visible.Max.Y < margin)
                {
                    yield return (control, ScreenFault.NearEdge, name);
                }

                var centre = visible.Intersect(Window).Center;
                if (IsBehindModal(group.Max(entry => entry.Order), area: visible))
                {
                    continue;
                }

                if (Pointers.TopAt(centre) is not { } top)
                {
                    yield return (control, ScreenFault.Covered, $"{name}\" catches no click at its centre: \"");
                }
                else if (!top.Object.IsWithin(control) && !IsBackdrop(RectLayout.Transform(top.Placed.Rect, top.Placed.ToWorld)))
                {
                    yield return (control, ScreenFault.Covered, $"{name}\" under {top.Object}: \"{Caption(top.Object)}");
                }
            }
        }

        /// <summary>
        /// Places for a picture that show none: an icon or a preview without its picture where nothing beside it says why, or a slot with
        /// nothing in it.
        /// </summary>
        public IEnumerable<(SceneObject, ScreenFault, string)> Pictures()
        {
            foreach (var entry in drawn.Where(entry => IsSeen(entry) && entry.Bounds is { Width: > 0, Height: > 0 }))
            {
                var target = entry.Placed.Graphic.Object;
                if (entry.Placed.Graphic is Image { HideWhenEmpty: true, Sprite: null } or TextureView { Texture: null }
                    && !drawn.Any(beside => beside.Placed.Graphic is Label && IsSeen(beside) && ShowsSomething(beside.Placed.Graphic)
                        && beside.Placed.Graphic.Object.IsWithin(PlateOf(target))))
                {
                    yield return (target, ScreenFault.EmptyImage, Caption(target));
                }
                else if (target.Name == "Slot" && !drawn.Any(inside => inside.Order > entry.Order && inside.Shown
                    && inside.Placed.Graphic.Object.IsWithin(target) && ShowsSomething(inside.Placed.Graphic)))
                {
                    yield return (target, ScreenFault.EmptyImage, "");
                }
            }
        }

        /// <summary>Lists without a row, over which no text says why.</summary>
        public IEnumerable<(SceneObject, ScreenFault, string)> Lists()
        {
            foreach (var list in Scenes.FindAll<ScrollView>())
            {
                if (!list.IsRunning || !byObject.TryGetValue(list.Viewport.Object, out var viewport) || viewport.InWorld
                    || !viewport.Bounds.Overlaps(Window) || IsHidden(viewport.Bounds, viewport.Order))
                {
                    continue;
                }

                var isEmpty = list is RecyclingList recycling ? recycling.Count == 0 : !list.Content.Object.ChildSpan.ToArray().Any(row => row.Active);
                var frame = list.Object.Get<RectLayout>().WorldBounds;
                if (isEmpty && !drawn.Any(entry => entry.Placed.Graphic is Label { PlainText.Length: > 0 } label && IsSeen(entry)
                    && label.TextBounds.Overlaps(frame)))
                {
                    yield return (list.Object, ScreenFault.EmptyList, "");
                }
            }
        }

        /// <summary>The nearest object above this one that draws a plate of its own, such as the slot that a picture stands in.</summary>
        private static SceneObject PlateOf(SceneObject target)
        {
            var up = target.Parent ?? target;
            while (up.Parent is not null && up.Find<Image>() is null && up.Find<Canvas>() is null)
            {
                up = up.Parent;
            }

            return up;
        }

        /// <summary>The nearest object from this one upward that takes a click.</summary>
        private static SceneObject? ControlOf(SceneObject? target)
        {
            for (; target is not null; target = target.Parent)
            {
                if (target.Components.Any(component => component is IClickHandler && component.IsRunning))
                {
                    return target;
                }
            }

            return null;
        }

        private static string Caption(SceneObject target) => target.FindAll<Label>().FirstOrDefault(label => label.PlainText.Length > 0)?.PlainText ?? "";

        /// <summary>Spans the window one way or both, as a dimmer behind a popup or a page's own background does.</summary>
        private static bool IsBackdrop(Rect bounds) => bounds.Width >= Window.Width - 1 || bounds.Height >= Window.Height - 1;

        private static bool Holds(Rect outer, Rect inner) =>
            inner.Min.X >= outer.Min.X - 0.5f && inner.Min.Y >= outer.Min.Y - 0.5f && inner.Max.X <= outer.Max.X + 0.5f
            && inner.Max.Y <= outer.Max.Y + 0.5f;

        /// <summary>A list cuts off its rows at its edges as it scrolls; any other mask that cuts a text cuts it short.</summary>
        private static bool IsScrolled(SceneObject target)
        {
            for (var up = target.Parent; up is not null; up = up.Parent)
            {
                if (up.Find<ClipMask>() is { Enabled: true })
                {
                    return (up.Find<ScrollView>() ?? up.Parent?.Find<ScrollView>())?.Viewport.Object == up
                        || up.Find<CarouselScroller>() is not null || up.Find<Pager>() is not null;
                }
            }

            return false;
        }

        private static float Scale(in Matrix4x4 toWorld) => new Vector2(toWorld.M21, toWorld.M22).Length();

        /// <summary>A slot's own frame is no content of it.</summary>
        private static bool ShowsSomething(Graphic graphic) => graphic switch
        {
            Label label => label.PlainText.Trim().Length > 0,
            Image image => image.Sprite is not null && !IsFrame(image) && image.Color.A > Sight.FaintestSeen,
            TextureView view => view.Texture is not null,
            _ => false,
        };

        /// <summary>
        /// Whether a popup's dimmer, or another layer that keeps the pointer from all below it, lies in front, or in front and behind
        /// what is drawn from a later place on. What lies behind one belongs to a page that waits, and may lie under the popup's texts.
        /// An open list of choices lays an unseen layer over the area around it, which closes the list when clicked: what lies wholly
        /// under that layer waits in the same way.
        /// </summary>
        private bool IsBehindModal(int order, int before = int.MaxValue, Rect? area = null) => drawn.Take(before).Skip(order + 1)
            .Any(entry => entry is { InWorld: false, Placed.CatchesPointer: true }
            && entry.Placed.Graphic is { CatchesPointer: true, IsRunning: true }
            && (Holds(entry.Bounds, Window) || area is { } inside && IsClickOutside(entry) && Holds(entry.Bounds, inside)));

        /// <summary>An unseen plate that is a control of its own: a click beside an open list lands on it, and closes the list.</summary>
        private static bool IsClickOutside(Drawn entry) => entry.Placed.Graphic is Image image
            && entry.Placed.Alpha * image.Color.A <= Sight.FaintestSeen && image.Object.Components.Any(component => component is IClickHandler && component.IsRunning);

        /// <summary>
        /// An opaque plate drawn later that hides part of a text's letters, as a button laid over the end of a tab. One that hides all of
        /// them leaves nothing to read; one that lies behind a popup's dimmer with the text belongs to a page that waits.
        /// </summary>
        private Drawn? PlateOver(Drawn text, Rect ink)
        {
            for (var i = text.Order + 1; i < drawn.Count; i++)
            {
                var cover = drawn[i];
                if (cover is not { Shown: true, InWorld: false } || cover.Placed.Graphic is not Image image || !IsOpaque(image, cover.Placed))
                {
                    continue;
                }

                var plate = cover.Placed.Clip is { } clip ? cover.Bounds.Intersect(clip) : cover.Bounds;
                var shared = ink.Intersect(plate);
                if (Exceeds(shared, Touch) && !Holds(plate, ink)
                    && !IsBehindModal(text.Order, i, ink))
                {
                    return cover;
                }
            }

            return null;
        }

        /// <summary>
        /// A picture drawn later across some of a text's letters, as a badge laid over the middle of a headline. Only the part of its
        /// rectangle that the picture fills counts, so an icon set beside a text, however near, touches none of its letters; a picture
        /// that holds the whole text is a frame or a shine laid over it.
        /// </summary>
        private Drawn? PictureOver(Drawn text, Rect ink, List<Rect> letters)
        {
            for (var i = text.Order + 1; i < drawn.Count; i++)
            {
                var cover = drawn[i];
                if (cover is not { Shown: true, InWorld: false }
                    || cover.Placed.Graphic is not Image { PreserveAspect: true, Sprite: { } sprite } image
                    || cover.Placed.Alpha * image.Color.A < Hiding || IsFrame(image))
                {
                    continue;
                }

                var room = cover.Placed.Rect;
                var size = sprite.Size * Math.Min(room.Width / sprite.Size.X, room.Height / sprite.Size.Y);
                var picture = RectLayout.Transform(Rect.At(room.Center - size / 2, size), cover.Placed.ToWorld);
                picture = cover.Placed.Clip is { } clip ? picture.Intersect(clip) : picture;
                if (!Holds(picture, ink) && letters.Exists(letter => Hides(picture, letter))
                    && !IsBehindModal(text.Order, i, ink) && !IsVeiled(text.Order, i, ink))
                {
                    return cover;
                }
            }

            return null;
        }

        /// <summary>
        /// Whether a picture lies over a good part of a letter. The tail of an Arabic letter that hangs down to the corner of an icon
        /// below touches only the empty margin round the icon's drawing.
        /// </summary>
        private static bool Hides(Rect picture, Rect letter) => letter.Intersect(picture) is var shared && Exceeds(shared, Touch)
            && shared.Width * shared.Height >= letter.Width * letter.Height * HiddenShare;

        /// <summary>
        /// Whether a dimming veil lies over the whole text below a picture, as a claimed day's card is dimmed and stamped with a check:
        /// the text is put out of play on purpose, and the picture says why.
        /// </summary>
        private bool IsVeiled(int text, int picture, Rect ink) => drawn.Take(picture).Skip(text + 1).Any(veil =>
            veil is { Shown: true, InWorld: false } && veil.Placed.Graphic is Image image && !image.PreserveAspect && !IsFrame(image)
            && veil.Placed.Alpha * image.Color.A >= Hiding && Holds(veil.Placed.Clip is { } clip ? veil.Bounds.Intersect(clip) : veil.Bounds, ink));

        private bool IsSeen(Drawn entry) => entry.Shown && !IsHidden(entry.Bounds, entry.Order);

        /// <summary>Whether an opaque plate drawn later covers the whole of the area.</summary>
        private bool IsHidden(Rect bounds, int order)
        {
            for (var i = order + 1; i < drawn.Count; i++)
            {
                var cover = drawn[i];
                if (cover is { Shown: true, InWorld: false } && cover.Placed.Graphic is Image image && IsOpaque(image, cover.Placed)
                    && Holds(cover.Placed.Clip is { } clip ? cover.Bounds.Intersect(clip) : cover.Bounds, bounds))
                {
                    return true;
                }
            }

            return false;
        }

        private static bool IsOpaque(Image image, in PlacedGraphic placed) => placed.Alpha * image.Color.A >= Opaque && !IsFrame(image)
            && image.Sprite is not null | !image.HideWhenEmpty && !image.PreserveAspect && (image.FillMode == FillMode.None || image.Fill >= 1);

        /// <summary>An outline or a ring, which is empty inside.</summary>
        private static bool IsFrame(Image image) =>
            image.Sprite?.Name is nameof(Shapes.Outline) or nameof(Shapes.BoldOutline) or nameof(Shapes.Ring) or nameof(Shapes.BoldRing);
    }

    private sealed record Drawn(PlacedGraphic Placed, int Order, Rect Bounds, bool Shown, bool InWorld);
}
