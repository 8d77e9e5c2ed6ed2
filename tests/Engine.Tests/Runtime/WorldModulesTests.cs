/*
 * Checks how a world registers, steps and closes its modules. Lookup goes by the type a module was
 * added as, and not by its concrete class. Closing and Counting record what the world does to
 * them, and Installing turns a lambda into a module so the host's options can add them.
 */
using YelkRun.Engine.Runtime;

namespace YelkRun.Tests.Runtime;

public sealed class WorldModulesTests
{
    private sealed class Closing(string name, List<string> closed) : IDisposable
    {
        public void Dispose() => closed.Add(name);
    }

    private sealed class Counting : IFrameStep
    {
        public int Steps { get; private set; }

        public void Step() => Steps++;
    }

    private sealed class Installing(Action<World> install) : IWorldModule
    {
        public void Install(World world) => install(world);
    }

    [Fact]
    public void A_module_is_found_by_the_type_it_was_registered_as_and_a_second_one_is_refused()
    {
        using var world = new TestWorld();
        var closed = new List<string>();
        var module = world.World.Modules.Add<IDisposable>(new Closing("one", closed));

        Assert.Same(module, world.World.Modules.Get<IDisposable>());
        // The module is a Closing but was added as IDisposable, so its own class finds nothing:
        // Find gives null where Get throws.
        Assert.Null(world.World.Modules.Find<Closing>());
        Assert.Throws<InvalidOperationException>(() => world.World.Modules.Get<Closing>());
        Assert.Throws<InvalidOperationException>(() => world.World.Modules.Add<IDisposable>(new Closing("two", closed)));
    }

    [Fact]
    public void The_host_s_modules_install_in_order_step_each_frame_and_close_in_reverse_order_with_the_world()
    {
        var closed = new List<string>();
        var counting = new Counting();
        var folder = Directory.CreateTempSubdirectory("yelkrun-modules-").FullName;
        try
        {
            // Built directly, so the test itself decides the number of frames and when the world
            // ends.
            var world = new World(new WorldOptions
            {
                DataFolder = folder,
                Modules =
                [
                    new Installing(w => w.Modules.Add(new Closing("first", closed))),
                    new Installing(w => w.Modules.Add(counting)),
                    new Installing(w => w.Modules.Add<IDisposable>(new Closing("last", closed))),
                ],
            });
            world.Frame(1 / 60f, 1 / 60f);
            world.Frame(1 / 60f, 1 / 60f);
            // Disposed before the checks, since closing is what fills the list.
            world.Dispose();

            Assert.Equal(2, counting.Steps);
            // Installed as first, then last, so closing runs backwards. Both are closed, whether
            // added as their own class or as IDisposable.
            Assert.Equal(["last", "first"], closed);
        }
        finally
        {
            // Runs even when a check fails, so the temporary folder does not stay behind.
            Directory.Delete(folder, recursive: true);
        }
    }
}
