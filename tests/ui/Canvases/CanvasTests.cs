/*
 * Checks what canvases draw, how their meshes are built and which graphic lies under a point. Most
 * tests build a small scene with the `Build` helpers and then read `app.Draw()`, which runs a
 * frame first, so it reports whatever was changed just before the call. `Build.Child` places
 * things from the parent's bottom left corner in screen pixels, so the coordinates can be read
 * straight as positions. The effects `Echo` and `Glow` enlarge a graphic's mesh, which shows up in
 * vertex and index counts.
 */
namespace Tresk.Engine.UI.Tests;

public class CanvasTests
{
    [Theory]
    [InlineData(960, 540, 0, 1920, 1080), InlineData(2048, 1536, 0, 1920, 1440), InlineData(1170, 540, 1, 2340, 1080)]
    public void A_scaled_canvas_follows_the_display(int x, int y, float match, float width, float height) =>
        Launch.Run(app =>
        {
            // Match 0 keeps the width at 1920 and derives the height, so 2048x1536 gives 1536 *
            // 1920 / 2048 = 1440. Match 1 keeps the height at 1080, so 1170x540 gives 1170 * 1080
            // / 540 = 2340.
            var canvas = Build.Canvas();
            canvas.Owner.Add<CanvasScaler>().Match = match;
            // This frame lays the canvas out at the old size, so the next one has to react to a
            // change and not just to a first layout.
            app.Step();
            app.Host.DisplaySize = new(x, y);
            app.Step();

            Assert.Equal(width, canvas.RectNode.Size.X, 0.01f);
            Assert.Equal(height, canvas.RectNode.Size.Y, 0.01f);
            Assert.Equal(x, canvas.ScreenRect.XMax, 0.01f);
        });

    [Fact]
    public void Neighbours_share_a_draw_until_the_texture_or_the_clip_changes() => Launch.Run(app =>
    {
        var canvas = Build.Canvas();
        canvas.Child<Image>(0, 0, 10, 10);
        canvas.Child<Image>(20, 0, 10, 10).Color = Color.Black;
        canvas.Child<RawImage>(40, 0, 10, 10).Texture = new PixelTexture(2, 2);
        canvas.Child<Image>(60, 0, 10, 10);
        canvas.Child<RectClip>(80, 0, 5, 5).Child<Image>(0, 0, 10, 10);

        var draws = app.Draw();
        // A quad has 6 indices. The first two images merge into 12 despite their different
        // colours, and the raw image's texture starts a new draw. The image after it cannot rejoin
        // the first draw, since draws keep their order, and the clipped one stands alone.
        Assert.Equal([12, 6, 6, 6], draws.Select(draw => draw.IndexCount));
        Assert.Equal(new Rect(80, 0, 5, 5), draws[^1].Clip);
    });

    [Fact]
    public void A_graphic_is_skipped_only_while_its_whole_mesh_is_clipped_away() => Launch.Run(app =>
    {
        // The image spans 105 to 115 and the clip ends at 100, so nothing of it shows.
        var image = Build.Canvas().Child<RectClip>(0, 0, 100, 100).Child<Image>(105, 0, 10, 10);
        Assert.Empty(app.Draw());
        Assert.Null(Canvases.GraphicAt(new(110, 5)));

        // The glow's quad starts at 105 - 20 = 85, inside the clip. The graphic is then drawn
        // whole, 6 indices of its own and 6 of the glow, though its own rectangle is still
        // outside.
        var glow = image.Owner.Add<Glow>();
        Assert.Equal(12, Assert.Single(app.Draw()).IndexCount);

        glow.Enabled = false;
        // From 95 to 105 the image straddles the clip's edge, and its own mesh is enough to keep
        // it.
        image.RectNode.AnchoredPosition = new(95, 0);
        Assert.Equal(6, Assert.Single(app.Draw()).IndexCount);
    });

    [Fact]
    public void A_turned_graphic_is_drawn_while_a_corner_shows() => Launch.Run(app =>
    {
        var image = Build.Canvas().Child<RectClip>(0, 0, 100, 100).Child<Image>(110, 0, 40, 40);
        // The pivot is the bottom left corner, so the turn brings the top left one to about 110 -
        // 40 * sin 45° = 82, inside the clip. The unturned rectangle would begin at 110 and be
        // skipped.
        image.Node.LocalRotation = Quaternion.FromEuler(new(0, 0, 45));
        Assert.Single(app.Draw());
    });

    [Fact]
    public void The_second_uv_set_passes_only_when_the_canvas_asks_for_it() => Launch.Run(app =>
    {
        var canvas = Build.Canvas();
        canvas.Child<Image>(0, 0, 10, 10).Owner.Add<Glow>();
        // The glow is appended after the image's quad, so the last vertex is one whose second UV
        // was set to 1. The canvas still passes 0.
        Assert.Equal(0, app.Draw()[0].Vertices.Drawn()[^1].Uv1.X);

        canvas.ExtraChannels = ShaderChannels.Uv1;
        Assert.Equal(1, app.Draw()[0].Vertices.Drawn()[^1].Uv1.X);
    });

    [Fact]
    public void Nested_groups_multiply_their_alpha_and_can_let_the_pointer_through() => Launch.Run(app =>
    {
        var outer = Build.Canvas().Child<CanvasGroup>(0, 0, 10, 10);
        var inner = outer.Child<CanvasGroup>(0, 0, 10, 10);
        var image = inner.Child<Image>(0, 0, 10, 10);
        outer.Alpha = inner.Alpha = 0.5f;
        // 0.5 * 0.5 * 255 = 63.75, rounded to 64.
        Assert.Equal(64, app.Draw()[0].FirstVertex().Color.A);
        Assert.Same(image, Canvases.GraphicAt(new(5, 5)));

        (outer.Alpha, outer.StopsPointer) = (0, false);
        Assert.Empty(app.Draw());
        Assert.Null(Canvases.GraphicAt(new(5, 5)));
    });

    [Fact]
    public void Overlays_come_after_camera_canvases_and_then_by_sort_order() => Launch.Run(app =>
    {
        Canvas top = Build.Canvas(), middle = Build.Canvas(), bottom = Build.Canvas();
        // The camera canvas has the highest sort order, 9, and must still be drawn first. Each
        // image's x, from 1 to 3, tells in the draws which canvas it came from.
        top.SortOrder = 1;
        (bottom.Camera, bottom.SortOrder) = (new SceneObject("Camera").Add<Camera>(), 9);
        var topmost = top.Child<Image>(3, 0, 10, 10);
        middle.Child<Image>(2, 0, 10, 10);
        bottom.Child<Image>(1, 0, 10, 10);

        Assert.Equal([1f, 2f, 3f], app.Draw().Select(draw => draw.FirstVertex().Position.X));
        // The point lies within all three images, so only the order decides.
        Assert.Same(topmost, Canvases.GraphicAt(new(5, 5)));
    });

    [Fact]
    public void A_still_frame_rebuilds_nothing_and_an_animated_one_allocates_nothing() => Launch.Run(app =>
    {
        var canvas = Build.Canvas();
        var scroll = canvas.Control<ScrollView>(0, 0);
        scroll.Content = scroll.Child<LineLayout>(0, 0, 100, 300).RectNode;
        scroll.Content.Control<Button>(0, 0);
        var bar = canvas.Child<Image>(200, 0, 100, 10);
        (bar.Kind, bar.Sprite) = (ImageKind.Filled, new(new PixelTexture(2, 2)));
        // Lets layout and buffers settle, so that the measured frames contain no first-time work.
        app.Step(2);

        // The same buffer object is kept for both comparisons; its version tells whether it was
        // rebuilt.
        var vertices = app.Draw()[0].Vertices;
        int version = vertices.Version;
        Assert.Equal(0, Allocations.Of(() => app.Step()));
        Assert.Equal(version, vertices.Version);

        Assert.Equal(0, Allocations.Of(() =>
        {
            bar.FillAmount -= 0.01f;
            bar.Color = new(bar.FillAmount, 0, 0);
            bar.RectNode.AnchoredPosition += Vector2.One;
            app.Step();
        }));
        // Proves that the animated frame did rebuild; without this, a frame that ignored the
        // changes would pass as free of allocations.
        Assert.NotEqual(version, vertices.Version);
    });

    [Fact]
    public void A_mesh_effect_may_have_another_graphic_make_its_mesh_meanwhile() => Launch.Run(app =>
    {
        var canvas = Build.Canvas();
        var (first, second) = (canvas.Child<Image>(0, 0, 10, 10), canvas.Child<Image>(20, 0, 30, 30));
        first.Owner.Add<Echo>().Of = second;

        // Making the first mesh runs `Echo`, which asks for the second in the middle of it. The
        // arrays are copies, so later mesh building cannot alter them.
        var (own, echoed) = (first.CurrentMesh().Vertices.ToArray(), second.CurrentMesh().Vertices.ToArray());
        Assert.Equal((8, 4), (own.Length, echoed.Length));
        Assert.Equal(echoed, own[4..]);
        // The images are 10 and 30 wide, so equal corners would mean that the nested mesh had
        // overwritten the first one's own vertices.
        Assert.NotEqual(echoed[2].Position, own[2].Position);
    });

    /// <summary>Adds another graphic's mesh, made on demand.</summary>
    private sealed class Echo : MeshEffect
    {
        /// <summary>
        /// Must be set before the mesh is first made, as `ModifyMesh` uses it without a null check.
        /// </summary>
        public Graphic? Of;

        public override void ModifyMesh(VertexBuffer buffer) => buffer.Append(Of!.CurrentMesh());
    }

    /// <summary>Adds a quad that reaches 20 units beyond the graphic and has a second UV set.</summary>
    private sealed class Glow : MeshEffect
    {
        public override void ModifyMesh(VertexBuffer buffer)
        {
            // A buffer of its own, so that `Append` hands back just the added vertices and the
            // loop marks those alone, leaving the graphic's own second UVs untouched.
            var quad = new VertexBuffer();
            var area = RectNode.Rect;
            quad.AddRect(new(area.X - 20, area.Y - 20, area.Width + 40, area.Height + 40), Color32.White, default);
            foreach (ref var vertex in buffer.Append(quad))
                vertex.Uv1 = new(1, 1, 0, 0);
        }
    }
}
