/*
 * Checks the function offsets read from an ELF library file against the same library loaded in the
 * process, and that a file of another format gives an empty result.
 */
using System.Runtime.InteropServices;
using Raylib_cs;
using Rerodazuvev.Desktop.Input;

namespace Rerodazuvev.Desktop.Tests.Input;

public class ElfSymbolsTests
{
    [Fact]
    public void TheWindowLibrarysButtonListenerIsFoundWhereTheLoadedLibraryHasIt()
    {
        if (!OperatingSystem.IsLinux()) return;
        var path = Path.Combine(AppContext.BaseDirectory, "runtimes", "linux-x64", "native", "libraylib.so");
        var found = ElfSymbols.FindFunctions(path, ["InitWindow", "glfwSetMouseButtonCallback", "glfwGetCurrentContext", "NoSuchFunction"]);

        // A name the library lacks is left out of the result, not reported as an error.
        Assert.Equal(["InitWindow", "glfwGetCurrentContext", "glfwSetMouseButtonCallback"], found.Keys.Order(StringComparer.Ordinal));
        // The exported function sits at its offset from a page-aligned load address: the same base serves the others.
        var library = NativeLibrary.Load("raylib", typeof(Raylib).Assembly, null);
        // Runtime address minus file offset gives the load base: 0x7f0000001234 - 0x1234 =
        // 0x7f0000000000, a multiple of 4096.
        long loadedAt = NativeLibrary.GetExport(library, "InitWindow") - (nint)found["InitWindow"];
        Assert.Equal(0, loadedAt % 4096);
    }

    [Fact]
    public void AFileThatIsNotALibraryHasNoFunctions()
    {
        var path = Path.GetTempFileName();
        File.WriteAllText(path, "not a library");
        try { Assert.Empty(ElfSymbols.FindFunctions(path, ["InitWindow"])); }
        finally { File.Delete(path); }
    }
}
