using Myra.Graphics2D;
using Myra.Graphics2D.UI;

namespace Ashmarch.Desktop.Widgets;

public enum Anchor { TopLeft, Top, TopRight, Left, Center, Right, BottomLeft, Bottom, BottomRight }

/// <summary>The frames that <see cref="Modifiers.Framed"/> takes.</summary>
public static class Frames
{
    /// <summary>The ornate frame of a dialog.</summary>
    public const string Window = "skin/window";

    /// <summary>A free-standing plate with gold corners.</summary>
    public const string Panel = "skin/panel";

    /// <summary>A sunken area within a window.</summary>
    public const string Well = "skin/well";

    /// <summary>A raised entry within a window or a well.</summary>
    public const string Card = "skin/card";
}

/// <summary>Chainable settings that every element takes.</summary>
public static class Modifiers
{
    extension<T>(T element) where T : Element
    {
        /// <summary>A fixed width, centred in the room it is given unless aligned otherwise.</summary>
        public T Wide(int width)
        {
            element.Width = width;
            if (element.HorizontalAlignment == HorizontalAlignment.Stretch) element.HorizontalAlignment = HorizontalAlignment.Center;
            return element;
        }

        public T Tall(int height)
        {
            element.Height = height;
            if (element.VerticalAlignment == VerticalAlignment.Stretch) element.VerticalAlignment = VerticalAlignment.Center;
            return element;
        }

        public T Size(int width, int height) => element.Wide(width).Tall(height);

        public T Size(int side) => element.Size(side, side);

        /// <summary>Takes a share of the spare room in a row or column.</summary>
        public T Grow(int share = 1) => element.With(each => each.Growth = share);

        /// <summary>Keeps the element at its own size, placed at an anchor of its room and moved from there.</summary>
        public T Align(Anchor anchor, int x = 0, int y = 0)
        {
            element.HorizontalAlignment = (HorizontalAlignment)((int)anchor % 3);
            element.VerticalAlignment = (VerticalAlignment)((int)anchor / 3);
            (element.Left, element.Top) = (x, y);
            return element;
        }

        public T Center() => element.Align(Anchor.Center);

        /// <summary>Puts the top left corner at a point of the enclosing <see cref="Layers"/>.</summary>
        public T At(int x, int y) => element.Align(Anchor.TopLeft, x, y);

        public T Pad(int all) => element.Pad(all, all);

        public T Pad(int x, int y) => element.Pad(x, y, x, y);

        public T Pad(int left, int top, int right, int bottom) =>
            element.With(each => each.Padding = new Thickness(left, top, right, bottom));

        public T Framed(string frame) => element.With(each => each.Frame = frame).Pad(frame == Frames.Panel ? 24 : 16);

        public T Named(string name) => element.With(each => each.Name = name);

        /// <summary>While the condition is false the element takes no room, and none of its other bindings is read.</summary>
        public T VisibleIf(Func<bool> condition) => element.With(each => each.VisibleWhen = condition);

        public T EnabledIf(Func<bool> condition) => element.With(each => each.EnabledWhen = condition);

        public T SelectedIf(Func<bool> condition) => element.With(each => each.SelectedWhen = condition);

        public T OnClick(Action action) => element.With(each => each.Clicked = action);

        public T OnHover(Action action) => element.With(each => each.HoverStarted = action);

        public T Tip(string text) => element.Tip(() => text);

        /// <summary>A tooltip of rich text; none while the text is empty.</summary>
        public T Tip(Func<string?> text) => element.Tip(() => string.IsNullOrEmpty(text()) ? null : Text(text));

        public T Tip(string title, string text) => element.Tip(() => Column(Heading(title), Text(text)).Gap(4));

        /// <summary>A tooltip of any content, built each time it opens; none while that gives null.</summary>
        public T Tip(Func<Element?> content) => element.With(each => each.BuildTip = content);

        /// <summary>Opens the tooltip where the function puts it, unless it would hide a control there.</summary>
        public T TipAt(Func<Box, Vector2, Vector2> place) => element.With(each => each.PlaceTip = place);

        /// <summary>Lets the player drag something out of this element; null means there is nothing to take.</summary>
        public T Drags(Func<Cargo?> pickUp) => element.With(each => each.PickUp = pickUp);

        /// <summary>Lights the element up while a payload that it accepts is dragged, and takes the drop.</summary>
        public T Takes<TPayload>(Func<TPayload, bool> accepts, Action<TPayload> drop) => element.With(each =>
            each.DropTarget = new DropTarget(payload => payload is TPayload typed && accepts(typed), payload => drop((TPayload)payload)));

        public T With(Action<T> change)
        {
            change(element);
            return element;
        }
    }

    public static T Gap<T>(this T stack, int gap) where T : Container => stack.With(each => each.Spacing = gap);
}
