/*
 * Covers the singleton bases and the Manager that builds the shared parent nodes. They differ in
 * what happens when no instance exists: one creates it under ManagerGame, one gives it a bracketed
 * node of its own, and the bridge form returns null. Each test builds a fresh GameFixture, whose
 * world is then searched to see what was or was not created.
 */
using FrameWork;
using Salon.Engine.Core;

namespace Salon.Game.Tests.framework;

public class SingletonTests
{
    public sealed class Panel : Singleton<Panel> { }

    public sealed class Ticker : GameSingleton<Ticker> { }

    public sealed class Bridge : SingletonForBrige<Bridge> { }

    [Fact]
    public void Missing_center_is_created_once_under_a_persistent_ManagerGame()
    {
        var g = new GameFixture();
        var center = Singleton<cmessage_center>.Instance;

        Assert.NotNull(center);
        Assert.Equal("cmessage_center", center!.Node.Name);
        Assert.Equal(Manager.ManagerGameName, center.Node.Parent!.Name);
        Assert.True(center.Node.IsPersistent);
        Assert.Same(center, Singleton<cmessage_center>.Instance);
        Assert.Single(g.World.FindAll<cmessage_center>(includeInactive: true));
    }

    [Fact]
    public void Scene_instance_is_preferred_and_re_resolved_after_destroy()
    {
        var g = new GameFixture();
        var first = g.Add<Panel>("a");
        g.Add<Panel>("b");

        // Both panels stay alive; the accessor settles on the first and does not remove the
        // second.
        Assert.Same(first, Panel.Instance);
        Assert.Equal(2, g.World.FindAll<Panel>().Count);

        EngineObject.Destroy(first.Node);
        g.Frame();
        // The remembered instance is gone, so the accessor has to search the scene again. Finding
        // b means that nothing is created, which is why ManagerGame is still missing.
        Assert.Equal("b", Panel.Instance!.Node.Name);
        Assert.Null(g.World.FindNode(Manager.ManagerGameName));
    }

    [Fact]
    public void After_quit_accessors_yield_nothing_and_create_nothing()
    {
        var g = new GameFixture();
        var made = cmessage_center.Instance;
        // Called by hand to put the accessors into their state after quitting, where creating an
        // object would leave it behind.
        Manager.OnApplicationQuit();

        Assert.Null(cmessage_center.Instance);
        Assert.Null(Panel.Instance);
        Assert.False(Singleton<cmessage_center>.Exists);
        Assert.Empty(g.World.FindAll<Panel>(includeInactive: true));
        // The conversion to bool tells whether the object is alive: quitting closes the accessors
        // but does not destroy the centre.
        Assert.True(made);
    }

    [Fact]
    public void GameSingleton_gets_its_own_bracketed_persistent_node()
    {
        var g = new GameFixture();
        var t = Ticker.getInstance();

        Assert.Equal("[Ticker]", t.Node.Name);
        Assert.True(t.Node.IsPersistent);
        Assert.Same(t, Ticker.getInstance());
        // Clearing the scene leaves persistent nodes in place, so the ticker must still be alive.
        g.World.ClearScene();
        Assert.True(t);
    }

    [Fact]
    public void Bridge_is_never_created_and_persists_only_when_asked()
    {
        var g = new GameFixture();
        Assert.Null(Bridge.getInstance());
        Assert.Empty(g.World.FindAll<Bridge>(includeInactive: true));

        var node = g.Node("bridge");
        // The node is inactive while the component is added, so dontDestroyOnLoad is already set
        // when activation wakes it.
        node.SetActive(false);
        var b = node.AddComponent<Bridge>();
        b.dontDestroyOnLoad = true;
        node.SetActive(true);

        Assert.Same(b, Bridge.getInstance());
        Assert.True(node.IsPersistent);
    }

    [Fact]
    public void Manager_first_frame_builds_Allparent_once_under_ManagerGame()
    {
        var g = new GameFixture();
        var template = new Node("template");
        new Node("EnemyParent").SetParent(template);
        new Node("EffectParent").SetParent(template);
        new Node("BulletParent").SetParent(template);
        template.AddComponent<GameParentManager>();
        g.Serve(GameParentManager.TemplatePath, template);

        // Touching the centre creates ManagerGame, which Manager needs as the parent; without it
        // nothing is built, as the last test shows.
        _ = cmessage_center.Instance;
        g.Add<Manager>("Manager");
        // A second Manager in the same frame must find the existing Allparent and not build
        // another.
        g.Add<Manager>("Manager2");
        g.Frame();

        // Both roots are searched because ManagerGame is persistent, and a stray copy could sit in
        // the scene.
        var all = g.World.Root.SelfAndDescendants().Concat(g.World.PersistentRoot.SelfAndDescendants())
            .Count(n => n.Name == GameParentManager.AllparentName);
        Assert.Equal(1, all);
        Assert.Equal(Manager.ManagerGameName, GameParentManager.gameParent!.Parent!.Name);
        Assert.Equal("EffectParent", GameParentManager.effectParent!.Name);
    }

    [Fact]
    public void Manager_without_ManagerGame_builds_nothing()
    {
        var g = new GameFixture();
        // No singleton is accessed before this, so there is no ManagerGame to build under.
        g.Add<Manager>("Manager");
        g.Frame();
        Assert.Null(g.World.FindNode(GameParentManager.AllparentName));
    }
}
