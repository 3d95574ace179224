/*
 * Checks how the template holder creates, names and removes instances. CurrentPrefabNames gives
 * the templates in use, while the children of Owner are the live instances, named after their
 * template plus the clone suffix. The tests compare both, since a removal must take the instance
 * out of the two together, even when the object itself is destroyed later.
 */
using Dustmere.Engine;

namespace Dustmere.Game.Tests.Stage;

public sealed class PrefabControlTests
{
    [Fact]
    public void A_template_listed_twice_is_created_once_and_named_with_the_clone_suffix()
    {
        using var session = StageFixture.Start();
        var templates = session.Layout.Templates;

        templates.CreateDesiredPrefabs([session.Template("Haze"), session.Template("Glow"), session.Template("Haze")]);

        Assert.Equal(["Haze", "Glow"], templates.CurrentPrefabNames);
        Assert.Equal(["Haze(Clone)", "Glow(Clone)"], templates.Owner.Children.Select(c => c.Name));
    }

    [Fact]
    public void A_destroyed_instance_leaves_the_holder_at_once_and_is_gone_after_a_tenth_of_a_second()
    {
        using var session = StageFixture.Start();
        var templates = session.Layout.Templates;
        templates.CreateDesiredPrefabs([session.Template("Haze"), session.Template("Glow")]);
        // Looked up before the removal, since afterwards it is no longer under the holder.
        var glow = templates.Owner.FindChild("Glow(Clone)")!;

        // Naming Glow twice has the same effect as naming it once.
        templates.DestroyDesiredPrefabs([session.Template("Glow"), session.Template("Glow")]);

        Assert.Equal(["Haze"], templates.CurrentPrefabNames);
        Assert.Null(glow.Parent);
        session.Runner.Seconds(0.05f);
        Assert.False(glow.IsDestroyed);
        // 0.05 s and 0.06 s make 0.11 s, just past the delay of 0.1 s.
        session.Runner.Seconds(0.06f);
        Assert.True(glow.IsDestroyed);
    }

    [Fact]
    public void Removing_an_instance_forgets_its_template_even_with_the_suffix_twice()
    {
        using var session = StageFixture.Start();
        var templates = session.Layout.Templates;
        templates.CreateDesiredPrefabs([session.Template("Haze")]);
        var haze = templates.Owner.GetChild(0);
        // With two suffixes, cutting off a single one would leave "Haze(Clone)", which matches no
        // template name.
        haze.Name = "Haze" + Scene.CloneSuffix + Scene.CloneSuffix;

        templates.RemoveCachedPrefab(haze);

        Assert.Empty(templates.CurrentPrefabNames);
        Assert.Equal(0, templates.Owner.ChildCount);
    }

    [Fact]
    public void Clearing_then_creating_by_name_in_one_frame_leaves_one_new_instance()
    {
        using var session = StageFixture.Start();
        var templates = session.Layout.Templates;
        templates.CreateDesiredPrefabs([session.Template("Haze"), session.Template("Glow")]);
        // Copied, because clearing changes the holder's list of children.
        var old = templates.Owner.Children.ToArray();

        templates.ClearPrefabs();
        // "Nothing" names no template and is skipped without stopping Haze from being made.
        templates.CreateDesiredPrefabsByName(["Haze", "Nothing"]);
        session.Runner.Frames();

        Assert.Equal(["Haze"], templates.CurrentPrefabNames);
        Assert.All(old, o => Assert.True(o.IsDestroyed));
        Assert.Equal("Haze(Clone)", Assert.Single(templates.Owner.Children).Name);
    }
}
