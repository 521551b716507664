/*
 * Checks that a returned render target is lent again only when size, range and alpha all match.
 */
namespace Tresk.Engine.Tests;

public class RenderTargetTests
{
    [Fact]
    public void A_returned_target_is_lent_again_only_for_the_same_size_range_and_alpha() => Launch.Run(_ =>
    {
        var withoutAlpha = RenderTarget.Borrow(8, 8, hdr: true, keepsAlpha: false);
        withoutAlpha.Return();

        // Borrowed while the first target lies returned, each differing from it in one property,
        // so a loose match would hand it out here.
        RenderTarget[] others =
        [
            RenderTarget.Borrow(8, 8, hdr: true),
            RenderTarget.Borrow(8, 8, hdr: false, keepsAlpha: false),
            RenderTarget.Borrow(8, 4, hdr: true, keepsAlpha: false),
        ];
        var again = RenderTarget.Borrow(8, 8, hdr: true, keepsAlpha: false);
        foreach (var target in (RenderTarget[])[.. others, again])
            target.Return();

        Assert.DoesNotContain(withoutAlpha, others);
        Assert.Same(withoutAlpha, again);
        // Alpha is kept unless the borrower declines it.
        Assert.True(others[0].KeepsAlpha);
        Assert.Equal(0, RenderTarget.BorrowedCount);
    });
}
