/*
 * Checks that UIMesh passes a given mesh on with only its colour added, and how
 * TextureOriginalSizeData filters, names and sorts its entries.
 */
namespace Tresk.Widgets.Tests;

public class MeshAndSizeTests
{
    [Fact]
    public void A_mesh_is_drawn_as_it_is_in_the_colour_of_its_element() => Launch.Run(app =>
    {
        var element = Elements.Create<UIMesh>(1, 1);
        Assert.Equal(0, element.CurrentMesh().VertexCount);

        Vector3[] corners = [new(0, 0, 0), new(0, 9, 0), new(9, 9, 1), new(9, 0, 0)];
        // Only the first corner has a texture coordinate; the other three must come out as zero.
        // The triangles follow the order that Quads turns back into four corners.
        element.ExternalMesh = new() { Positions = corners, Uv = [new(0.5f, 1)], Triangles = [0, 1, 2, 2, 3, 0] };
        element.Color = new(1, 0.5f, 0, 1);

        Assert.Equal(
            corners.Select((corner, i) => new Vertex(corner, new(255, 128, 0, 255), i == 0 ? new(0.5f, 1) : default)),
            Assert.Single(element.Quads()));
    });

    [Fact]
    public void Sizes_of_large_textures_are_kept_in_any_letter_case_and_sorted() => Launch.Run(app =>
    {
        var sizes = new TextureOriginalSizeData();
        sizes.Add("sky", new(500, 500));
        sizes.Add("bg_main", new(200, 200));
        // Replaces bg_main, since keys are kept in upper case. One side of 100 is enough: 99 by
        // 100 stays, 99 by 99 is refused with an error.
        sizes.Add("BG_main", new(99, 100));
        sizes.Add("icon", new(99, 99));
        sizes.Sort();

        Assert.Equal(["icon小图不要加进来"], app.TakeErrors());
        Assert.Equal((new Vector2(99, 100), Vector2.Zero), (sizes.GetSize("Bg_Main"), sizes.GetSize("icon")));
        Assert.Equal(["BG_MAIN", "SKY"], sizes.Data.Keys);
    });
}
