/*
 * Tests how pointer input reaches UI elements: which target is hit, when a press becomes a click,
 * and who receives drags. Each test builds a scene through UIScene, turns canvas units into window
 * pixels with Px, and feeds the headless host presses, moves and releases. Where a gesture is
 * spelled out by hand, a Step after each change gives the event system a frame to see it, so the
 * order of those calls is part of the test. Listeners and two small recording components note what
 * arrived.
 */
using System.Numerics;
using Rerodazuvev.Engine.Core;
using Rerodazuvev.Engine.Input;
using Rerodazuvev.Engine.UI;

namespace Rerodazuvev.Engine.Tests.UI;

public class PointerEventTests
{
    private static int Clicks(Button b)
    {
        int n = 0;
        b.OnClick.AddListener(() => n++);
        return n;
    }

    [Fact]
    public void TheTopmostVisibleTargetIsHit()
    {
        var s = UIScene.Create();
        var back = s.Panel("Back", 0, 0, 400, 400);
        var front = s.Panel("Front", 0, 0, 200, 200);
        var centre = s.Px(0, 0);
        // 150 units is outside the front panel's half width of 100 but inside the back panel's
        // 200; 300 is outside both.
        var edge = s.Px(150, 0);

        Assert.Same(front.GameObject, s.UI.RaycastTop(centre));
        Assert.Same(back.GameObject, s.UI.RaycastTop(edge));
        Assert.Null(s.UI.RaycastTop(s.Px(300, 0)));

        // Sibling order alone decides here: the first sibling lies at the back, the last in front.
        front.Transform.SetAsFirstSibling();
        Assert.Same(back.GameObject, s.UI.RaycastTop(centre));
        front.Transform.SetAsLastSibling();

        // Three ways to stop being a target are tried in turn: inactive object, disabled
        // component, RaycastTarget off. Each is undone before the next, so that each is proved by
        // itself.
        front.GameObject.SetActive(false);
        Assert.Same(back.GameObject, s.UI.RaycastTop(centre));
        front.GameObject.SetActive(true);
        front.Enabled = false;
        Assert.Same(back.GameObject, s.UI.RaycastTop(centre));
        front.Enabled = true;
        front.RaycastTarget = false;
        Assert.Same(back.GameObject, s.UI.RaycastTop(centre));
    }

    [Fact]
    public void AHigherSortOrderCanvasIsOnTopWhateverItsCreationOrder()
    {
        var s = UIScene.Create();
        // The popup canvas is made first, so if creation order decided, the later Hud canvas would
        // win.
        var popupCanvas = UIBuilder.CreateCanvas("Popup", sortOrder: 5);
        var popup = s.Panel("Popup", 0, 0, 300, 300, popupCanvas.Transform);
        var hudCanvas = UIBuilder.CreateCanvas("Hud", sortOrder: 0);
        s.Panel("Hud", 0, 0, 300, 300, hudCanvas.Transform);

        Assert.Same(popup.GameObject, s.UI.RaycastTop(s.Px(0, 0)));
    }

    [Fact]
    public void ClicksReachOnlyInteractableButtonsInFront()
    {
        var s = UIScene.Create();
        var button = s.Button("Play", 0, 0);
        int clicks = 0;
        button.OnClick.AddListener(() => clicks++);
        var at = s.Px(0, 0);

        s.Host.Click(at);
        Assert.Equal(1, clicks);

        button.Interactable = false;
        s.Host.Click(at);
        Assert.Equal(1, clicks);
        Assert.Equal(SelectionState.Disabled, button.State);
        button.Interactable = true;

        // The cover is added after the button and so lies above it. It has no click handler, yet
        // it still swallows the click.
        var cover = s.Panel("Cover", 0, 0, 600, 600);
        s.Host.Click(at);
        Assert.Equal(1, clicks);

        cover.GameObject.SetActive(false);
        s.Host.Click(at);
        Assert.Equal(2, clicks);

        s.Host.Click(s.Px(500, 0)); // beside the button
        Assert.Equal(2, clicks);
    }

    /// <summary>
    /// A tap has no frame between press and release, so comparing the pointer's state from frame to
    /// frame would miss it.
    /// </summary>
    [Fact]
    public void AQuickTapBetweenTwoFramesPressesTheButton()
    {
        var s = UIScene.Create();
        var button = s.Button("Play", 0, 0);
        int clicks = 0;
        button.OnClick.AddListener(() => clicks++);

        s.Host.Tap(s.Px(0, 0));
        Assert.Equal(1, clicks);
        s.Host.Tap(s.Px(500, 0)); // beside the button
        Assert.Equal(1, clicks);
    }

    [Fact]
    public void CanvasGroupsBlockOrLetThrough()
    {
        var s = UIScene.Create();
        var button = s.Button("Play", 0, 0);
        int clicks = 0;
        button.OnClick.AddListener(() => clicks++);
        var at = s.Px(0, 0);

        var overlay = s.Panel("Overlay", 0, 0, 600, 600);
        var group = overlay.GameObject.AddComponent<CanvasGroup>();
        // The overlay is still in front, but its group takes it out of hit testing and the click
        // lands on the button below.
        group.BlocksRaycasts = false;
        s.Host.Click(at);
        Assert.Equal(1, clicks);

        // Hidden so that the button's own group is the one thing under test from here on.
        overlay.GameObject.SetActive(false);
        var panelGroup = button.GameObject.AddComponent<CanvasGroup>();
        panelGroup.Interactable = false;
        s.Host.PointerTo(at);
        s.Host.Step();
        // A group that is not interactable still counts as under the pointer. It stops the click,
        // not the hit, and the button reports Disabled though its own Interactable was left alone.
        Assert.True(EventSystem.IsPointerOverGameObject());
        s.Host.Click(at);
        Assert.Equal(1, clicks);
        Assert.Equal(SelectionState.Disabled, button.State);
    }

    [Fact]
    public void PointerOverUIAnswersForTargetsOnly()
    {
        var s = UIScene.Create();
        s.Panel("Panel", 0, 0, 200, 200);
        UIBuilder.CreateText("Label", s.Root, new Vector2(500, 0), new Vector2(200, 100), "Gold");

        s.Host.PointerTo(s.Px(0, 0));
        s.Host.Step();
        Assert.True(EventSystem.IsPointerOverUI());
        s.Host.PointerTo(s.Px(500, 0)); // a text is not a target by default
        s.Host.Step();
        Assert.False(EventSystem.IsPointerOverUI());
        // Nothing at all lies at this point, in contrast to the label before it.
        s.Host.PointerTo(s.Px(-500, 0));
        s.Host.Step();
        Assert.False(EventSystem.IsPointerOverGameObject());
    }

    /// <summary>
    /// Notes whether the click listener had already run when Update sees the pointer go up. If
    /// clicks were handed out after the updates, the flag would still be false in that frame.
    /// </summary>
    private sealed class PointerReader : Component
    {
        public Button? Button;
        public bool ClickedBeforeUpdate;
        private bool clicked;
        /// <summary>
        /// Button must be set before Start runs, so the test assigns it before its first Step.
        /// </summary>
        protected internal override void Start() => Button!.OnClick.AddListener(() => clicked = true);
        protected internal override void Update()
        {
            if (GameInput.PointerUp && clicked) ClickedBeforeUpdate = true;
        }
    }

    [Fact]
    public void AClickIsHandledBeforeTheFramesUpdates()
    {
        var s = UIScene.Create();
        var reader = new GameObject("Reader").AddComponent<PointerReader>();
        reader.Button = s.Button("Go", 0, 0);
        s.Host.Step();
        s.Host.Click(s.Px(0, 0));
        Assert.True(reader.ClickedBeforeUpdate);
    }

    /// <summary>
    /// Logs the order of pointer events. Drag moves are summed into Moved instead of logged,
    /// because their number depends on how many steps the drag takes.
    /// </summary>
    private sealed class DragRecorder : Component, IPointerDownHandler, IPointerUpHandler, IBeginDragHandler, IDragHandler, IEndDragHandler
    {
        public readonly List<string> Events = new();
        public Vector2 Moved;
        public Vector2 Press;
        public void OnPointerDown(PointerEventData e) { Events.Add("down"); Press = e.PressPosition; }
        public void OnPointerUp(PointerEventData e) => Events.Add("up");
        public void OnBeginDrag(PointerEventData e) => Events.Add("begin");
        public void OnDrag(PointerEventData e) => Moved += e.Delta;
        public void OnEndDrag(PointerEventData e) => Events.Add("end");
    }

    [Fact]
    public void APressBelongsToWhatWasUnderItWhenItBegan()
    {
        var s = UIScene.Create();
        var under = s.Button("Under", 0, 0);
        int underClicks = 0, popupClicks = 0;
        under.OnClick.AddListener(() => underClicks++);
        // Same place as the first button but added later, so it lies on top whenever it is active.
        var popup = s.Button("Popup", 0, 0);
        popup.OnClick.AddListener(() => popupClicks++);
        popup.GameObject.SetActive(false);
        var at = s.Px(0, 0);

        // Begun on the button, released over a popup that came meanwhile: neither is clicked.
        s.Host.PressPointer(at);
        // This frame ties the press to the lower button before the popup appears.
        s.Host.Step();
        popup.GameObject.SetActive(true);
        s.Host.Step();
        s.Host.ReleasePointer();
        s.Host.Step();
        Assert.Equal((0, 0), (underClicks, popupClicks));

        // Begun on the empty screen, released over a button that came meanwhile: nothing.
        popup.GameObject.SetActive(false);
        under.GameObject.SetActive(false);
        s.Host.PressPointer(at);
        s.Host.Step();
        under.GameObject.SetActive(true);
        s.Host.Step();
        s.Host.ReleasePointer();
        s.Host.Step();
        Assert.Equal((0, 0), (underClicks, popupClicks));

        // An ordinary click still works, so the two abandoned presses left nothing behind.
        s.Host.Click(at);
        Assert.Equal((1, 0), (underClicks, popupClicks));
    }

    [Fact]
    public void APressTakenFromTheGameEndsWithItsUpAndNoClick()
    {
        var s = UIScene.Create();
        var button = s.Button("Play", 0, 0);
        int clicks = 0;
        button.OnClick.AddListener(() => clicks++);
        var recorder = button.GameObject.AddComponent<DragRecorder>();
        var at = s.Px(0, 0);

        s.Host.PressPointer(at);
        s.Host.Step();
        // Losing focus in mid-press sends the handler its up event, but no click may come of it.
        s.Host.Host.SetFocus(false);
        s.Host.Step();
        Assert.Equal(new[] { "down", "up" }, recorder.Events);
        s.Host.Host.SetFocus(true);
        s.Host.Step();
        // The real release comes after the press was already ended, so it must add neither a
        // second up nor a click.
        s.Host.ReleasePointer();
        s.Host.Step(2);
        Assert.Equal(0, clicks);
        Assert.Equal(new[] { "down", "up" }, recorder.Events);

        s.Host.Click(at);
        Assert.Equal(1, clicks);
    }

    [Fact]
    public void DragsGoToTheNearestHandlerAbove()
    {
        var s = UIScene.Create();
        var zone = s.Panel("Zone", 0, 0, 600, 600);
        var recorder = zone.GameObject.AddComponent<DragRecorder>();
        // The drag starts on this child, which has no handler, and so goes to the zone above it in
        // the tree.
        s.Panel("Child", 0, 0, 100, 100, zone.Transform);
        var from = s.Px(0, 0);

        s.Host.Drag(from, from + new Vector2(120, 0), 6);
        s.Host.ReleasePointer();
        s.Host.Step();

        // The up event comes before the end of the drag; a handler may rely on this order.
        Assert.Equal(new[] { "down", "begin", "up", "end" }, recorder.Events);
        Assert.Equal(from, recorder.Press);
        // Up to 30 of the 120 px may be missing from the sum, which leaves room for movement used
        // up before the drag begins.
        Assert.True(recorder.Moved.X > 90 && recorder.Moved.X <= 120, $"moved {recorder.Moved}");
    }

    [Fact]
    public void ScrollViewsClipTargetsAndTakeDragsFromTheirButtons()
    {
        var s = UIScene.Create();
        var view = s.Panel("View", 0, 0, 400, 300);
        var scroll = view.GameObject.AddComponent<ScrollRect>();
        var content = UIBuilder.CreateRect("Content", view.Transform, Vector2.Zero, new Vector2(400, 0), new Vector2(0.5f, 1f), new Vector2(0.5f, 1f));
        var list = content.GameObject.AddComponent<VerticalLayoutGroup>();
        // The content starts with height 0 and grows to its six items of 100, 600 units in all.
        list.FitContent = true;
        list.ControlChildWidth = true;
        var buttons = new List<Button>();
        var clicked = new List<int>();
        for (int i = 0; i < 6; i++)
        {
            // A for loop shares one variable among its closures; without this copy each listener
            // would add 6.
            int index = i;
            var b = s.Button("Item" + i, 0, 0, 400, 100, content.Transform);
            b.OnClick.AddListener(() => clicked.Add(index));
            buttons.Add(b);
        }
        scroll.Content = content;
        // Without inertia the content rests where the drag leaves it, so its position can be
        // checked.
        scroll.Inertia = false;
        // The layout needs a frame to place the items before positions are used.
        s.Host.Step();

        // The view shows items 0-2; item 4 lies below it, under nothing else.
        var belowView = s.Px(0, -300);
        // Item 4 spans y -250 to -350 while the view ends at -150. The first check shows that the
        // point is on the button, so the missing click is due to clipping.
        Assert.True(buttons[4].RectTransform.ContainsScreenPoint(belowView));
        s.Host.Click(belowView);
        Assert.Empty(clicked);

        // Dragging up by 200 units shows items 2-4; the drag began on item 1 and clicks nothing.
        var start = s.Px(0, -50);
        // Drag takes pixels, so the 200 units are multiplied by the canvas scale.
        s.Host.Drag(start, start + new Vector2(0, 200 * s.Canvas.ScaleFactor), 10);
        s.Host.ReleasePointer();
        s.Host.Step();
        Assert.Empty(clicked);
        // The content must follow the full 200 units, with no loss for the movement that started
        // the drag.
        Assert.Equal(200f, content.AnchoredPosition.Y, 0.5f);

        s.Host.Click(s.Px(0, 100)); // the top of the view now shows item 2
        Assert.Equal(new[] { 2 }, clicked);

        // 0 is the bottom of the content and 1 the top, so the offset runs from 600 - 300 = 300
        // down to 0.
        scroll.VerticalNormalizedPosition = 0f;
        Assert.Equal(300f, content.AnchoredPosition.Y, 0.5f); // 600 tall in a 300 view
        scroll.VerticalNormalizedPosition = 1f;
        Assert.Equal(0f, content.AnchoredPosition.Y, 0.5f);

        // Setting the position directly goes past the limit; the next step pulls it back to 300.
        content.AnchoredPosition = new Vector2(0, 5000); // far past the end: held at the bottom
        s.Host.Step();
        Assert.Equal(300f, content.AnchoredPosition.Y, 0.5f);
    }
}
