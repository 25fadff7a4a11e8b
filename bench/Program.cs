/*
 * Picks a command by the exact shape of the arguments and returns its exit code. Anything else, a
 * wrong number of arguments included, prints the usage and returns 2.
 */
using Kerf.Bench;

return args switch
{
    ["slice"] => SliceBench.Run(),
    ["frames"] => FrameBench.Run(),
    ["cut", string mesh, string planes] => CutCommand.Run(mesh, planes),
    _ => Usage(),
};

static int Usage()
{
    Console.Error.WriteLine("""
        slice                     the slicing engine against its speed targets
        frames                    the whole game in a window under Xvfb against its targets
        cut MESH.obj PLANES.txt   for each plane (px py pz nx ny nz), the kept volume and the milliseconds of the cut
        """);
    return 2;
}
