/*
 * Checks three sources of numbers: hash codes for users, one-byte codes for users, and counted
 * actor numbers. The two code managers remember what they gave, so a repeated question gets the
 * same answer.
 */
namespace Tresk.NetSync.Tests;

public class IdTests
{
    [Fact]
    public void A_users_code_is_its_hash_unless_that_is_taken() => Launch.Run(_ =>
    {
        var codes = new HashCodeMgr();
        Assert.Equal((371857150, 1099313834), (codes.GetHashCode(""), codes.GetHashCode("abc")));

        // The hash stops at a zero character, so this id collides.
        int moved = codes.GetHashCode("abc\0d");

        // The taken code is avoided by moving up between 1 and 9,999, and both ids then keep their
        // codes.
        Assert.InRange(moved - 1099313834, 1, 9999);
        Assert.Equal((1099313834, moved), (codes.GetHashCode("abc"), codes.GetHashCode("abc\0d")));
        // Without a user id, each of the two calls receives a code of its own.
        Assert.NotEqual(codes.GetHashCode(), codes.GetHashCode());
    });

    [Fact]
    public void Byte_codes_use_every_value_but_zero_and_then_run_out() => Launch.Run(_ =>
    {
        var codes = new ByteHashCodeMgr();
        // 255 users use up the values 1 to 255. A further request throws, but a user already known
        // is still answered.
        int[] given = [.. Enumerable.Range(0, 255).Select(user => codes.GetHashCode($"{user}"))];

        Assert.InRange(given[0], 1, 99);
        Assert.Equal(Enumerable.Range(1, 255), given.Order());
        Assert.Throws<InvalidOperationException>(() => codes.GetHashCode());
        Assert.Equal(given[7], codes.GetHashCode("7"));
    });

    [Fact]
    public void Actor_numbers_count_up_from_101_after_every_reset()
    {
        var actors = new ByteUnitActorNrMgr();
        Assert.Equal(Enumerable.Range(101, 200), Enumerable.Range(0, 200).Select(_ => actors.GetActorNr()));

        actors.Reset();

        Assert.Equal(101, actors.GetActorNr());
        // 101 is the first number that counts as virtual.
        Assert.Equal([false, true], new[] { 100, 101 }.Select(ByteUnitActorNrMgr.IsVirtual));
    }
}
