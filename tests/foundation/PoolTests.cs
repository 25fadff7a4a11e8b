/*
 * Tests the object pools: PoolerPart holds the definitions and the idle objects as its children,
 * and the static Pooler hands them out by key and takes them back. Most checks therefore count a
 * holder's children, object identities or log lines. Holder must run before Spawn, because a key
 * without a definition yields only null and a warning.
 */
using Fennoway.Utils;

namespace Kerf.Tests;

public sealed class PoolTests
{
    private static PoolDefinition Chips => new("Chip", Chip);

    [Fact]
    public void AnObjectComesBackResetAndOnlyTheLimitStaysIdle()
    {
        using var run = new TestRun();
        // One object is made ahead. Of the three given back below, two fit the limit and the last
        // is destroyed.
        PoolerPart holder = Holder(Chips with { InitialInstanceCount = 1, MaxInstanceCount = 2 });
        Assert.Equal(1, holder.Transform.ChildCount);

        List<PoolableTimed> chips = [Spawn(), Spawn(), Spawn()];
        // The odd position and the zero scale are what the next spawn has to reset.
        PoolableTimed first = chips[0], surplus = chips[2];
        (first.Transform.LocalPosition, first.Transform.LocalScale) = (Vector3.One, Vector3.Zero);
        Pooler.DestroyPoolable(chips);
        run.Frames();
        Assert.Equal((0, 2, false, false), (chips.Count, holder.Transform.ChildCount, first.SceneObject.Active, surplus.IsAlive));

        Transform parent = new SceneObject("parent").Transform;
        // Peek shows the next object without taking it, so Spawn returns the same one.
        Assert.Same(first, Pooler.Peek<PoolableTimed>("Chip"));
        Assert.Same(first, Pooler.Spawn<PoolableTimed>("Chip", parent));
        Assert.Equal((parent, true), (first.Transform.Parent, first.IsLive));
        // The parent itself is untransformed, so an identity matrix proves that the position and
        // scale were reset.
        Assert.True(first.Transform.LocalToWorld.IsIdentity);
    }

    [Fact]
    public void TheFirstHolderServesAndASecondGiveBackOnlyWarns()
    {
        using var run = new TestRun();
        PoolerPart first = Holder(Chips), second = Holder(Chips);
        List<bool> tracked = [];
        PoolableTimed chip = Pooler.Spawn<PoolableTimed>("Chip", null, (_, track) => tracked.Add(track))!;
        chip.Destroy();
        chip.Destroy();

        // The callback hears true on leaving the pool and false on the return; the second give
        // back does not reach it.
        Assert.Equal([true, false], tracked);
        Assert.Equal((1, 0), (first.Transform.ChildCount, second.Transform.ChildCount));
        Assert.StartsWith("#Pooler# Item already despawned ", Assert.Single(run.Log.Warnings));
        // Had the chip gone into the pool twice, both calls would return it.
        Assert.NotSame(Spawn(), Spawn());

        // Once the first holder has gone, the second takes over the key.
        first.SceneObject.DestroyNow();
        Spawn().Destroy();
        Assert.Equal(1, second.Transform.ChildCount);
    }

    /// <summary>
    /// The three ways to fail: an unknown key, a loader that returns null, and a loaded object that
    /// is not poolable. A resource's key is the last part of its path, so "models/lost" is spawned
    /// as "lost".
    /// </summary>
    [Theory]
    [InlineData("Nothing", "#Pooler# Pooler does not contain Nothing")]
    [InlineData("lost", "Cannot load poolable object from resources: models/lost")]
    [InlineData("plain", "Object is not poolable object: models/plain")]
    public void WhatCannotBeMadeAnswersNullWithAWarning(string key, string warning)
    {
        using var run = new TestRun();
        Holder(
            PoolDefinition.FromResource("models/lost", _ => null),
            PoolDefinition.FromResource("models/plain", path => new SceneObject(path)));
        Assert.Null(Pooler.Spawn<Poolable>(key, null));
        Assert.Equal([warning], run.Log.Warnings);
        // Only the holder remains, so the unsuitable object was removed as well.
        Assert.Equal(1, run.Run.Census.SceneObjects);
    }

    [Fact]
    public void AResourceIsLoadedLateAndFreedWithItsLastObject()
    {
        using var run = new TestRun();
        int unloads = 0;
        PoolDefinition definition = PoolDefinition.FromResource("models/Chip", _ => Chip());
        // The initial count of 2 has no effect on a resource, which is loaded at the first spawn.
        // With a limit of 0 each returned object is destroyed, and the unload comes when none is
        // left in use.
        PoolerPart holder = Holder(definition with { InitialInstanceCount = 2, MaxInstanceCount = 0, Unload = () => unloads++ });
        Assert.Equal(0, holder.Transform.ChildCount);

        PoolableTimed one = Spawn(), other = Spawn();
        one.Destroy();
        Assert.Equal(0, unloads);
        other.Destroy();
        Assert.Equal(1, unloads);
    }

    [Fact]
    public void ATimedObjectLeavesOnRealTimeButNotInItsNextLife()
    {
        using var run = new TestRun();
        Holder(Chips);
        Clock.TimeScale = 0;
        // Starts a timer of 0.5 seconds and gives the object back before it ends. The next spawn
        // reuses that object, and the old timer must not take it away.
        Spawn().Init(0.5f).Destroy();
        PoolableTimed chip = Spawn();
        run.Seconds(1);
        Assert.False(chip.IsPooled);
        chip.Init();
        run.Seconds(0.6f);
        Assert.True(chip.IsPooled);
    }

    [Fact]
    public void ListsAreReusedEmptyAndADoubleReleaseIsReported()
    {
        using var run = new TestRun();
        List<int> list = ListPool<int>.Get();
        list.Add(1);
        ListPool<int>.Release(list);
        Assert.Same(list, ListPool<int>.Get());
        Assert.Empty(list);
        ListPool<int>.Release(list);
        // The second release is logged as an error and does not throw.
        ListPool<int>.Release(list);
        run.Log.ExpectError("already released");
    }

    /// <summary>
    /// Made inactive, as an object waiting in the pool is.
    /// </summary>
    private static SceneObject Chip() => new SceneObject("Chip", active: false).Add<PoolableTimed>().SceneObject;

    private static PoolerPart Holder(params PoolDefinition[] definitions) => new SceneObject("Pools").Add(new PoolerPart(definitions));

    private static PoolableTimed Spawn() => Pooler.Spawn<PoolableTimed>("Chip", null)!;
}
