/*
 * Turns a problem reported by MeshValidation, where null means none, into a test failure that
 * names the mesh.
 */
using Lanesplit.Platform.Rendering;

namespace Lanesplit.Game.Tests.Content.Models;

static class MeshChecks
{
    public static void AssertSound(MeshData mesh, string what)
    {
        var problem = MeshValidation.FindProblem(mesh);
        Assert.True(problem is null, $"{what}: {problem}");
    }
}
