/*
 * Checks how an exception becomes lines of text for the error screen, calling Details directly
 * with no scene running: a course fault is wrapped and indented, while another exception gives its
 * bare message.
 */
namespace TightSpot.Content.Tests;

public class SceneErrorScreenTests
{
    [Fact]
    public void Details_longer_than_a_line_wrap_at_a_space_and_indent_what_follows()
    {
        var reason = string.Join(' ', Enumerable.Repeat("word", 40));
        var lines = SceneErrorScreen.Details(new CourseFormatException("levels/x.json", "obstacles[0]", reason));

        // The problem text is 208 characters: "Problem: " and 16 words fill 88, the indent and 17
        // words fill 88 again, and 7 words remain. Two lines stand before these three.
        Assert.Equal(5, lines.Count);
        Assert.All(lines, l => Assert.InRange(l.Length, 1, 88));
        Assert.All(lines[3..], l => Assert.StartsWith("    word", l));
        Assert.Equal("Problem: " + reason, string.Join(' ', lines[2..].Select(l => l.Trim())));
    }

    [Fact]
    public void An_error_that_is_no_course_fault_is_shown_by_its_message()
    {
        Assert.Equal(["the vehicle has no wheels"], SceneErrorScreen.Details(new InvalidOperationException("the vehicle has no wheels")));
    }
}
