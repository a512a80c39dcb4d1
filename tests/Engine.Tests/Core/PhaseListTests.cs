/*
 * Checks two collections that keep members in the order they joined. PhaseList holds adds and
 * removals back until Flush, and the first test drives it with small step scripts; StableSet
 * changes at once, and the second test compares it with a plain list put through the same changes.
 */
namespace PutAway.Engine.Tests.Core;

public class PhaseListTests
{
    // "+x" adds, "-x" removes, "F" flushes; the list is read after the last step.
    [Theory]
    [InlineData("+a +b +c F -b F", "a c")]
    [InlineData("+a +b F -a +a F", "a b")]
    [InlineData("+a +b F -a F +a F", "b a")]
    [InlineData("+a -a F", "")]
    [InlineData("+a -a +a F", "a")]
    [InlineData("+a +a F +a F", "a")]
    [InlineData("-a F", "")]
    [InlineData("+a F -a", "a")]
    [InlineData("+a F +b", "a")]
    public void Changes_wait_for_the_flush_and_members_keep_their_joining_order(string steps, string expected)
    {
        var list = new PhaseList<string>();
        foreach (var step in steps.Split(' '))
        {
            // Interned: members are told apart by reference, as components are.
            var item = string.Intern(step[1..]);
            // `-a +a F` cancels out within one flush, so a keeps its place (a b); `-a F +a F` lets
            // a leave first, so it rejoins behind b (b a).
            if (step == "F") list.Flush();
            else if (step[0] == '+') list.Add(item);
            else list.Remove(item);
        }

        var items = Enumerable.Range(0, list.Count).Select(i => list[i]);
        Assert.Equal(expected, string.Join(" ", items));
    }

    [Fact]
    public void Stable_set_keeps_insertion_order_through_removals_and_squeezes()
    {
        var set = new StableSet<string>();
        var expected = new List<string>();
        for (var i = 0; i < 200; i++)
        {
            set.Add(string.Intern("n" + i));
            expected.Add("n" + i);
        }
        // Enough removals, spread over the set, to squeeze it more than once.
        for (var i = 0; i < 200; i += 3)
        {
            set.Remove(string.Intern("n" + i));
            expected.Remove("n" + i);
        }
        // Seventeen of these fifty, the multiples of 3 from 150 to 198, are already gone, so
        // removing an absent member must change nothing. 100 members remain.
        for (var i = 150; i < 200; i++)
        {
            set.Remove(string.Intern("n" + i));
            expected.Remove("n" + i);
        }
        // n0 went in the first pass, so it returns at the end, not at its old place.
        set.Add(string.Intern("n0"));
        expected.Add("n0");

        var walked = new List<string>();
        foreach (var item in set) walked.Add(item);
        Assert.Equal(expected, walked);
        Assert.Equal(expected, set.ToArray());
        Assert.Equal(expected.Count, set.Count);
        // 1 is no multiple of 3, so n1 is still a member; a duplicate add returns false.
        Assert.False(set.Add("n1"));
    }
}
