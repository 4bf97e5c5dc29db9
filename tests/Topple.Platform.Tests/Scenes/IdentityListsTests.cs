/*
 * Checks that IndexOfSame and RemoveSame go by reference and not by equality.
 */
namespace Topple.Platform.Tests.Scenes;

public class IdentityListsTests
{
    /// <summary>
    /// A record compares by value, so two pieces named "a" are equal yet distinct objects.
    /// </summary>
    private sealed record Piece(string Name);

    [Fact]
    public void The_very_object_is_found_and_removed_even_where_an_equal_one_stands_before_it()
    {
        var twin = new Piece("a");
        var kept = new Piece("a");
        var other = new Piece("b");
        var list = new List<Piece> { kept, other, twin, twin };

        // A search by equality would stop at kept, index 0.
        Assert.Equal(2, list.IndexOfSame(twin));
        Assert.True(list.RemoveSame(twin));
        Assert.Equal([kept, other, twin], list);
        // The list comparison above cannot tell kept from twin, so the references are checked one
        // by one.
        Assert.Same(kept, list[0]);
        Assert.Same(twin, list[2]);

        Assert.Equal(-1, list.IndexOfSame(new Piece("b")));
        Assert.False(list.RemoveSame(new Piece("b")));
        Assert.Equal(3, list.Count);
    }
}
