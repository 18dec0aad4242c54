/*
 * Checks the scene graph by building small node trees in a live engine and reading back positions,
 * activity, draw order and lifetime. The tests get their scene from NewScene, which resets the
 * engine first so that nodes and timers of one test don't show up in the next. The engine is
 * static state shared by the tests, so a scene has to be fetched after the reset, not kept from
 * before it. The last test also runs a frame, to see what happens when the scene is replaced
 * halfway through.
 */
using System.Numerics;
using Marrowdeck.Platform;

namespace Marrowdeck.Tests.Platform;

public sealed class SceneObjectTests
{
    private static Scene NewScene()
    {
        Engine.RegisterScene("node-test", static _ => { });
        Engine.Reset(new MemoryStore(), new RecordingSound(), new RecordingAds());
        Engine.LoadScene("node-test");
        return Engine.Scene;
    }

    [Fact]
    public void World_position_and_activity_follow_the_parent()
    {
        var scene = NewScene();
        var parent = scene.CreateNode("parent");
        parent.LocalPosition = new Vector3(1, 2, 3);
        parent.LocalScale = new Vector3(2, 2, 1);
        var child = scene.CreateNode("child", parent);
        child.LocalPosition = new Vector3(1, -1, -1);

        // The parent's scale applies to the child's offset before the parent's position is added:
        // x is 1 + 2*1 = 3, y is 2 + 2*(-1) = 0, z is 3 + 1*(-1) = 2.
        Assert.Equal(new Vector3(3, 0, 2), child.WorldPosition);
        child.WorldPosition = new Vector3(5, 6, 0);
        // Setting the world position solves the same sum backwards: (5-1)/2 = 2, (6-2)/2 = 2 and
        // (0-3)/1 = -3.
        Assert.Equal(new Vector3(2, 2, -3), child.LocalPosition);

        parent.Active = false;
        // The child's own flag is untouched by its parent; only the hierarchy view combines the
        // two.
        Assert.True(child.Active);
        Assert.False(child.ActiveInHierarchy);
    }

    [Fact]
    public void A_clone_copies_the_template_parts_and_children_but_not_their_identity()
    {
        var scene = NewScene();
        var template = scene.CreateNode("template").AddSprite("face/0", new Rgba(175, 175, 175));
        template.Touch = new TouchArea { Size = new Vector2(1, 1.4f), Enabled = false };
        template.LocalScale = new Vector3(0.9f, 0.9f, 1);
        scene.CreateNode("border", template).AddSprite("hint");

        var copy = template.Clone(name: "card 7");
        // The copy is altered after cloning, so the template checks below would fail if the sprite
        // or the child were shared between the two.
        copy.Sprite!.Picture = "face/7";
        copy.Find("border")!.Active = false;

        Assert.Equal("face/0", template.Sprite!.Picture);
        Assert.Equal(new Rgba(175, 175, 175), copy.Sprite.Tint);
        Assert.False(copy.Touch!.Enabled);
        Assert.Equal(template.LocalScale, copy.LocalScale);
        Assert.True(template.Find("border")!.Active);
        Assert.True(copy.Serial > template.Serial);
    }

    [Fact]
    public void World_drawing_runs_back_to_front_by_depth_then_creation()
    {
        var scene = NewScene();
        var a = scene.CreateNode("a").AddSprite("p");
        var b = scene.CreateNode("b").AddSprite("p");
        var c = scene.CreateNode("c").AddSprite("p");
        scene.CreateNode("no sprite");
        a.LocalPosition = new Vector3(0, 0, -2);
        c.LocalPosition = new Vector3(0, 0, 5);
        var order = new List<Node>();
        scene.WorldDrawOrder(order);
        // The largest z comes first: c at 5, b at its unchanged depth, a at -2. The node without a
        // sprite isn't listed.
        Assert.Equal([c, b, a], order);
    }

    [Fact]
    public void Destroying_a_node_removes_it_and_its_children()
    {
        var scene = NewScene();
        var parent = scene.CreateNode("parent");
        var child = scene.CreateNode("child", parent);
        parent.Destroy();
        Assert.False(child.Alive);
        Assert.DoesNotContain(child, scene.Nodes);
        Assert.Null(scene.Find("parent"));
    }

    [Fact]
    public void Once_another_scene_is_asked_for_no_tween_or_repeating_call_of_the_old_one_runs()
    {
        var scene = NewScene();
        var ran = new List<string>();
        // Both delays of 0.01 s are shorter than the 1/60 s frame (about 0.0167 s), so both calls
        // would fall due in the single frame below if the scene change didn't stop them.
        scene.Tweens.DelayedCall(0.01f, () => ran.Add("landing"));
        scene.Timers.Repeat(ran, 0.01f, 1f, () => ran.Add("tick"));
        scene.AddUpdate(new LoadsOnFirstFrame());

        Engine.Frame(1.0 / 60);

        Assert.Empty(ran);
        Assert.Equal("node-test", Engine.Scene.Name);
        // The new scene has the same name as the old one, so only the object's identity shows that
        // it was replaced.
        Assert.NotSame(scene, Engine.Scene);
    }

    private sealed class LoadsOnFirstFrame : IFrameUpdate
    {
        public void Update(float deltaTime) => Engine.LoadScene("node-test");
    }
}
