using System.Reflection.Metadata;
using System.Reflection.Metadata.Ecma335;
using System.Reflection.PortableExecutable;
using System.Xml.Linq;
using YelkRun.Engine.Runtime;

namespace YelkRun.Tests;

/// <summary>The engine stays a layer of its own: it references no project of ours and carries no product text.</summary>
public sealed class EngineFenceTests
{
    private const string Product = "YelkRun";

    private static readonly System.Reflection.Assembly Engine = typeof(World).Assembly;

    [Fact]
    public void The_engine_assembly_references_none_of_ours()
    {
        var ours = Engine.GetReferencedAssemblies()
            .Where(name => name.Name?.StartsWith(Product + ".", StringComparison.Ordinal) == true)
            .Select(name => name.Name)
            .ToList();

        Assert.Empty(ours);
    }

    [Fact]
    public void The_engine_project_has_no_project_reference()
    {
        var project = XDocument.Load(Path.Combine(RepositoryRoot(), "src", "Engine", "Engine.csproj"));

        Assert.Empty(project.Descendants("ProjectReference"));
    }

    [Fact]
    public void The_engine_code_holds_no_product_text()
    {
        using var file = File.OpenRead(Engine.Location);
        using var pe = new PEReader(file);
        var metadata = pe.GetMetadataReader();
        var found = new List<string>();
        var read = 0;
        var handle = MetadataTokens.UserStringHandle(1);
        while (!handle.IsNil)
        {
            var text = metadata.GetUserString(handle);
            read++;
            if (text.Contains(Product, StringComparison.OrdinalIgnoreCase)) found.Add(text);
            handle = metadata.GetNextHandle(handle);
        }

        // A reader that saw no literal at all would pass for the wrong reason.
        Assert.NotEqual(0, read);
        Assert.Empty(found);
    }

    private static string RepositoryRoot()
    {
        for (var folder = new DirectoryInfo(AppContext.BaseDirectory); folder is not null; folder = folder.Parent)
        {
            if (File.Exists(Path.Combine(folder.FullName, "YelkRun.slnx"))) return folder.FullName;
        }
        throw new DirectoryNotFoundException("No YelkRun.slnx above " + AppContext.BaseDirectory);
    }
}
