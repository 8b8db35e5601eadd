using System.Reflection;
using System.Reflection.Metadata;
using System.Reflection.Metadata.Ecma335;
using System.Reflection.PortableExecutable;

namespace Quorvex.Architecture.Tests;

/// <summary>
/// Where each type of an assembly is written: the source files of its methods, read from the portable PDB
/// beside the assembly, as paths relative to the project's folder with '/' separators.
/// Games are found by folder because a game's behaviours live in the global namespace.
/// </summary>
public sealed class SourceFolders
{
    // types without method bodies (enums, interfaces, empty records) name their files here
    private static readonly Guid TypeDefinitionDocuments = new("932E74BC-DBA9-4478-8D46-0F32A7BAB3D3");

    private readonly Dictionary<string, string[]> filesByType;

    private SourceFolders(Dictionary<string, string[]> filesByType) => this.filesByType = filesByType;

    /// <summary>Every type's full name (nested types after a '+', as reflection writes them).</summary>
    public IEnumerable<string> TypeNames => filesByType.Keys;

    /// <summary>The type's source files; a nested type includes those of the types around it.</summary>
    public IReadOnlyList<string> FilesOf(string typeFullName) => filesByType.GetValueOrDefault(typeFullName) ?? [];

    public static SourceFolders Read(Assembly assembly)
    {
        var dll = assembly.Location;
        var pdbPath = Path.ChangeExtension(dll, ".pdb");
        if (!File.Exists(pdbPath))
            throw new InvalidOperationException($"the architecture rules read source folders from {pdbPath}, which is missing: build with portable symbols");

        using var peReader = new PEReader(File.OpenRead(dll));
        using var pdbProvider = MetadataReaderProvider.FromPortablePdbStream(File.OpenRead(pdbPath));
        var metadata = peReader.GetMetadataReader();
        var pdb = pdbProvider.GetMetadataReader();

        var documents = pdb.Documents.Select(d => pdb.GetString(pdb.GetDocument(d).Name).Replace('\\', '/')).ToArray();
        var projectFolder = ProjectFolder(documents);

        var own = new Dictionary<TypeDefinitionHandle, HashSet<string>>();
        foreach (var typeHandle in metadata.TypeDefinitions)
        {
            var files = new HashSet<string>(StringComparer.Ordinal);
            foreach (var method in metadata.GetTypeDefinition(typeHandle).GetMethods())
            {
                var info = pdb.GetMethodDebugInformation(method.ToDebugInformationHandle());
                if (!info.Document.IsNil)
                    files.Add(Relative(pdb, info.Document, projectFolder));
                else if (!info.SequencePointsBlob.IsNil)
                    foreach (var point in info.GetSequencePoints())
                        files.Add(Relative(pdb, point.Document, projectFolder));
            }
            foreach (var cdiHandle in pdb.GetCustomDebugInformation(typeHandle))
            {
                var cdi = pdb.GetCustomDebugInformation(cdiHandle);
                if (pdb.GetGuid(cdi.Kind) != TypeDefinitionDocuments)
                    continue;
                var blob = pdb.GetBlobReader(cdi.Value);
                while (blob.RemainingBytes > 0)
                    files.Add(Relative(pdb, MetadataTokens.DocumentHandle(blob.ReadCompressedInteger()), projectFolder));
            }
            own[typeHandle] = files;
        }

        var result = new Dictionary<string, string[]>(StringComparer.Ordinal);
        foreach (var typeHandle in metadata.TypeDefinitions)
        {
            var files = new HashSet<string>(StringComparer.Ordinal);
            for (var h = typeHandle; !h.IsNil; h = metadata.GetTypeDefinition(h).GetDeclaringType())
                files.UnionWith(own[h]);
            result[FullName(metadata, typeHandle)] = [.. files.Order(StringComparer.Ordinal)];
        }
        return new SourceFolders(result);
    }

    private static string Relative(MetadataReader pdb, DocumentHandle document, string projectFolder)
    {
        var path = pdb.GetString(pdb.GetDocument(document).Name).Replace('\\', '/');
        return path.StartsWith(projectFolder, StringComparison.Ordinal) ? path[projectFolder.Length..] : path;
    }

    /// <summary>
    /// The folder of the project most of the sources belong to (the nearest one holding a project file);
    /// generated files and sources the build brings from packages lie elsewhere and are left out.
    /// </summary>
    private static string ProjectFolder(IEnumerable<string> documents)
    {
        var byProject = documents
            .Where(d => !d.Contains("/obj/", StringComparison.Ordinal))
            .Select(NearestProjectFolder)
            .OfType<string>()
            .GroupBy(f => f, StringComparer.Ordinal)
            .MaxBy(g => g.Count());
        return byProject?.Key ?? CommonFolder(documents.Where(d => !d.Contains("/obj/", StringComparison.Ordinal)));
    }

    private static string? NearestProjectFolder(string document)
    {
        for (var folder = Path.GetDirectoryName(document); !string.IsNullOrEmpty(folder); folder = Path.GetDirectoryName(folder))
            if (Directory.Exists(folder) && Directory.EnumerateFiles(folder, "*.csproj").Any())
                return folder.Replace('\\', '/').TrimEnd('/') + "/";
        return null;
    }

    private static string CommonFolder(IEnumerable<string> paths)
    {
        string? common = null;
        foreach (var path in paths)
        {
            var folder = path[..(path.LastIndexOf('/') + 1)];
            if (common is null)
            {
                common = folder;
                continue;
            }
            var length = 0;
            for (var i = 0; i < Math.Min(common.Length, folder.Length) && common[i] == folder[i]; i++)
                if (common[i] == '/')
                    length = i + 1;
            common = common[..length];
        }
        return common ?? "";
    }

    private static string FullName(MetadataReader metadata, TypeDefinitionHandle handle)
    {
        var type = metadata.GetTypeDefinition(handle);
        var name = metadata.GetString(type.Name);
        var declaring = type.GetDeclaringType();
        if (!declaring.IsNil)
            return FullName(metadata, declaring) + "+" + name;
        var ns = metadata.GetString(type.Namespace);
        return ns.Length == 0 ? name : ns + "." + name;
    }
}
