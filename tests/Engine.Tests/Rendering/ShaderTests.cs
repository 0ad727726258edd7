/*
 * Checks that a see-through rule, matched by part of a shader's name, turns shaders transparent
 * whether they were found before or after it was added.
 */
namespace LaneRush.Engine.Tests.Rendering;

public sealed class ShaderTests
{
    [Fact]
    public void A_see_through_rule_makes_matching_shaders_transparent_by_their_global_found_before_or_after()
    {
        var before = Shader.Find("Custom/GhostBefore");
        Assert.Null(before.opacityGlobal);
        Assert.Equal(BlendMode.Opaque, before.blend);

        Shader.AddSeeThroughRule("Ghost", "_GhostOpacity");
        Shader.AddSeeThroughRule("GhostAfter", "_Other"); // a later rule does not take over a name the first one matches
        Shader.AddSeeThroughRule("Ghost", "_GhostOpacity");

        // The shader found earlier is the same object, changed in place. The lower-case
        // "ghostAfter" shows that matching ignores case.
        foreach (var s in new[] { before, Shader.Find("Custom/ghostAfter") })
        {
            Assert.Equal("_GhostOpacity", s.opacityGlobal);
            Assert.Equal(BlendMode.Alpha, s.blend);
            Assert.Equal(3000, s.renderQueue);
        }
        var plain = Shader.Find("Standard");
        Assert.Null(plain.opacityGlobal);
        Assert.Equal(2000, plain.renderQueue);
    }
}
