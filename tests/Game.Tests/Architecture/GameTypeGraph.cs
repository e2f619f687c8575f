/*
 * Reads a compiled assembly and its portable symbols to learn where each type's source lies and
 * which of the assembly's own types it mentions. Read opens both images, then place fills the
 * folder tables from the symbols and link fills uses from the metadata and the IL. The visit
 * methods follow handles down to type definitions, which gather in one shared set, partly through
 * Collector as signatures are decoded. nameOf folds nested types into their outermost type, so the
 * tables are keyed by that name.
 */
using System.Reflection;
using System.Reflection.Emit;
using System.Reflection.Metadata;
using System.Reflection.Metadata.Ecma335;
using System.Reflection.PortableExecutable;

namespace Brumhall.Game.Tests.Architecture;

/// <summary>
/// The game assembly's own types, each placed in the source folder its files sit in (read from the portable
/// debug symbols), and the game types each of them mentions: base types, interfaces, signatures, attributes and
/// every token in the method bodies. Nested and compiler-made types count as part of the type they sit in.
/// </summary>
public sealed class GameTypeGraph
{
    /// <summary>Type name to the sub-folders of src/Game its source files sit in (more than one is a fault).</summary>
    public readonly Dictionary<string, SortedSet<string>> folders = new(StringComparer.Ordinal);
    /// <summary>Type name to the game types it mentions.</summary>
    public readonly Dictionary<string, SortedSet<string>> uses = new(StringComparer.Ordinal);
    /// <summary>Type name to the directories under src/Game its source files sit in (more than one is a fault).</summary>
    public readonly Dictionary<string, SortedSet<string>> directories = new(StringComparer.Ordinal);
    /// <summary>Types that carry source but none of it under a folder of src/Game.</summary>
    public readonly List<string> unplaced = new();

    /// <summary>
    /// Both readers look into memory owned by the objects that Read disposes, so they may be used
    /// only while place and link run. The finished tables hold plain strings and outlive them.
    /// </summary>
    readonly MetadataReader md;
    readonly MetadataReader pdb;
    /// <summary>
    /// Cache for nameOf, from a type's handle to the name of its outermost type.
    /// </summary>
    readonly Dictionary<TypeDefinitionHandle, string> outerName = new();
    /// <summary>
    /// Types mentioned by the definition link is working on. Collector holds the same set, so it
    /// must be cleared, not replaced.
    /// </summary>
    readonly HashSet<TypeDefinitionHandle> sink = new();
    readonly Collector collector;

    /// <summary>
    /// Marks the debug records that list a type's source documents; place skips records of other
    /// kinds.
    /// </summary>
    static readonly Guid TypeDocuments = new("932E74BC-DBA9-4478-8D46-0F32A7BAB3D3");
    /// <summary>
    /// Operand kind by opcode, which visitMethod needs to step over IL. Value is a signed short, so
    /// the cast turns the two-byte opcodes into keys such as 0xFE01, the form visitMethod builds.
    /// </summary>
    static readonly Dictionary<ushort, OperandType> operands = typeof(OpCodes)
        .GetFields(BindingFlags.Public | BindingFlags.Static)
        .Select(f => (OpCode)f.GetValue(null)!)
        .ToDictionary(o => (ushort)o.Value, o => o.OperandType);

    GameTypeGraph(MetadataReader md, MetadataReader pdb)
    {
        this.md = md;
        this.pdb = pdb;
        collector = new Collector(sink);
    }

    /// <summary>
    /// The symbols must lie beside the assembly under the same name with .pdb; a missing file
    /// throws.
    /// </summary>
    public static GameTypeGraph Read(string assemblyPath) => Read(File.ReadAllBytes(assemblyPath), File.ReadAllBytes(Path.ChangeExtension(assemblyPath, ".pdb")));

    public static GameTypeGraph Read(byte[] assembly, byte[] symbols)
    {
        using var pe = new PEReader(new MemoryStream(assembly));
        using var pdbProvider = MetadataReaderProvider.FromPortablePdbStream(new MemoryStream(symbols));
        var graph = new GameTypeGraph(pe.GetMetadataReader(), pdbProvider.GetMetadataReader());
        graph.place();
        graph.link(pe);
        return graph;
    }

    /// <summary>
    /// Climbs through the declaring types, so a closure class or an iterator inside a type gets
    /// that type's name, and what it mentions is credited there.
    /// </summary>
    string nameOf(TypeDefinitionHandle h)
    {
        if (outerName.TryGetValue(h, out var n)) return n;
        var t = md.GetTypeDefinition(h);
        var declaring = t.GetDeclaringType();
        n = declaring.IsNil ? md.GetString(t.Namespace) + "." + md.GetString(t.Name) : nameOf(declaring);
        outerName[h] = n;
        return n;
    }

    /// <summary>
    /// The document's directory below src/Game, or null for a file outside it, at its top, or written by the build
    /// (obj/: generated parts belong to the folder of the type's own source).
    /// </summary>
    static string? directoryOf(string document)
    {
        var path = document.Replace('\\', '/');
        // The last match counts, so a checkout that itself lies below another src/Game still
        // resolves. "/w/src/Game/hud/panels/A.cs" gives "hud/panels", and "/w/src/Game/A.cs" gives
        // null.
        int at = path.LastIndexOf("/src/Game/", StringComparison.Ordinal);
        if (at < 0) return null;
        var rest = path[(at + "/src/Game/".Length)..];
        int slash = rest.LastIndexOf('/');
        if (slash < 0 || rest.StartsWith("obj/", StringComparison.Ordinal) || rest.StartsWith("bin/", StringComparison.Ordinal)) return null;
        return rest[..slash];
    }

    /// <summary>
    /// directoryOf answers null both for build output and for misplaced files; place uses this to
    /// tell them apart.
    /// </summary>
    static bool isGenerated(string document)
    {
        var path = document.Replace('\\', '/');
        return path.Contains("/src/Game/obj/", StringComparison.Ordinal) || path.Contains("/src/Game/bin/", StringComparison.Ordinal);
    }

    /// <summary>
    /// Keeps the first segment: "hud/panels" becomes "hud".
    /// </summary>
    static string folderOf(string directory)
    {
        int slash = directory.IndexOf('/');
        return slash < 0 ? directory : directory[..slash];
    }

    /// <summary>
    /// Joins two sources of evidence, the documents of method bodies and the per-type document
    /// records, then reduces the paths to directories and folders.
    /// </summary>
    void place()
    {
        var documents = new Dictionary<string, SortedSet<string>>(StringComparer.Ordinal);
        void add(TypeDefinitionHandle type, DocumentHandle doc)
        {
            // A method without debug information, or one that spans several documents, has no
            // single document. For the latter the sequence points name them.
            if (doc.IsNil) return;
            var name = nameOf(type);
            if (!documents.TryGetValue(name, out var set)) documents[name] = set = new SortedSet<string>(StringComparer.Ordinal);
            set.Add(pdb.GetString(pdb.GetDocument(doc).Name));
        }
        foreach (var th in md.TypeDefinitions)
        {
            foreach (var mh in md.GetTypeDefinition(th).GetMethods())
            {
                var info = pdb.GetMethodDebugInformation(mh.ToDebugInformationHandle());
                add(th, info.Document);
                foreach (var sp in info.GetSequencePoints()) add(th, sp.Document);
            }
        }
        // Types without method bodies (enumerations, interfaces, plain records of fields) are named here.
        foreach (var ch in pdb.CustomDebugInformation)
        {
            var cdi = pdb.GetCustomDebugInformation(ch);
            if (cdi.Parent.Kind != HandleKind.TypeDefinition || pdb.GetGuid(cdi.Kind) != TypeDocuments) continue;
            // The value is a run of compressed integers, each the row number of a document.
            var blob = pdb.GetBlobReader(cdi.Value);
            while (blob.RemainingBytes > 0) add((TypeDefinitionHandle)cdi.Parent, MetadataTokens.DocumentHandle(blob.ReadCompressedInteger()));
        }
        foreach (var (type, docs) in documents)
        {
            // The null results drop out here, so a type with one generated part and one part in
            // hud is placed in hud alone.
            var dirs = new SortedSet<string>(docs.Select(directoryOf).OfType<string>(), StringComparer.Ordinal);
            if (dirs.Count == 0)
            {
                // A type the build wrote entirely (a generator's helper) has no folder of its own.
                if (!docs.All(isGenerated)) unplaced.Add(type);
                continue;
            }
            directories[type] = dirs;
            folders[type] = new SortedSet<string>(dirs.Select(folderOf), StringComparer.Ordinal);
        }
    }

    /// <summary>
    /// Collects the mentions of one type definition at a time and merges them under its outermost
    /// name. Types without a known source get an entry too, and a type can list itself, for
    /// instance by calling its own methods.
    /// </summary>
    void link(PEReader pe)
    {
        foreach (var th in md.TypeDefinitions)
        {
            var t = md.GetTypeDefinition(th);
            // Without this, each type would inherit the mentions of those before it.
            sink.Clear();
            if (!t.BaseType.IsNil) visitType(t.BaseType);
            foreach (var ih in t.GetInterfaceImplementations()) visitType(md.GetInterfaceImplementation(ih).Interface);
            visitAttributes(t.GetCustomAttributes());
            foreach (var gp in t.GetGenericParameters()) visitConstraints(gp);
            foreach (var fh in t.GetFields())
            {
                var f = md.GetFieldDefinition(fh);
                f.DecodeSignature(collector, null);
                visitAttributes(f.GetCustomAttributes());
            }
            foreach (var ph in t.GetProperties()) md.GetPropertyDefinition(ph).DecodeSignature(collector, null);
            foreach (var eh in t.GetEvents()) visitType(md.GetEventDefinition(eh).Type);
            foreach (var mh in t.GetMethods()) visitMethod(pe, md.GetMethodDefinition(mh));
            var from = nameOf(th);
            // Nested types share this set with their outer type, so it is extended, never
            // overwritten.
            if (!uses.TryGetValue(from, out var set)) uses[from] = set = new SortedSet<string>(StringComparer.Ordinal);
            foreach (var used in sink) set.Add(nameOf(used));
        }
    }

    void visitConstraints(GenericParameterHandle gph)
    {
        foreach (var ch in md.GetGenericParameter(gph).GetConstraints()) visitType(md.GetGenericParameterConstraint(ch).Type);
    }

    void visitAttributes(CustomAttributeHandleCollection attributes)
    {
        // The constructor leads to the attribute's type, since visitMember notes the type that
        // declares it.
        foreach (var ah in attributes) visitMember(md.GetCustomAttribute(ah).Constructor);
    }

    void visitMethod(PEReader pe, MethodDefinition m)
    {
        m.DecodeSignature(collector, null);
        visitAttributes(m.GetCustomAttributes());
        foreach (var gp in m.GetGenericParameters()) visitConstraints(gp);
        // Abstract, interface and extern methods have no IL to read.
        if (m.RelativeVirtualAddress == 0) return;
        var body = pe.GetMethodBody(m.RelativeVirtualAddress);
        if (!body.LocalSignature.IsNil) visitSignature(md.GetStandaloneSignature(body.LocalSignature));
        foreach (var region in body.ExceptionRegions)
            if (region.Kind == ExceptionRegionKind.Catch) visitType(region.CatchType);
        var il = body.GetILReader();
        while (il.RemainingBytes > 0)
        {
            // Opcodes are one byte long, or two when the first is 0xFE: the bytes FE 01 become
            // 0xFE01.
            ushort code = il.ReadByte();
            if (code == 0xFE) code = (ushort)(0xFE00 | il.ReadByte());
            // Each operand must be passed by its exact size, or the next read would take operand
            // bytes for an opcode.
            switch (operands[code])
            {
                case OperandType.InlineNone: break;
                case OperandType.ShortInlineBrTarget: case OperandType.ShortInlineI: case OperandType.ShortInlineVar: il.Offset += 1; break;
                case OperandType.InlineVar: il.Offset += 2; break;
                case OperandType.InlineI8: case OperandType.InlineR: il.Offset += 8; break;
                case OperandType.InlineSwitch:
                    // A count comes first, then that many four-byte targets: three targets take 4
                    // + 12 bytes.
                    int targets = il.ReadInt32();
                    il.Offset += 4 * targets;
                    break;
                case OperandType.InlineField: case OperandType.InlineMethod: case OperandType.InlineTok: case OperandType.InlineType: case OperandType.InlineSig:
                    visitToken(MetadataTokens.EntityHandle(il.ReadInt32()));
                    break;
                // The remaining kinds are four bytes wide: long branches, 32-bit integers, single
                // floats and string tokens, none of which names a type.
                default: il.Offset += 4; break;
            }
        }
    }

    void visitSignature(StandaloneSignature sig)
    {
        // The blob holds either a method's locals or the signature of an indirect call, and each
        // needs its own decoder.
        if (sig.GetKind() == StandaloneSignatureKind.LocalVariables) sig.DecodeLocalSignature(collector, null);
        else sig.DecodeMethodSignature(collector, null);
    }

    /// <summary>
    /// Some instructions, such as ldtoken, accept a type, a field or a method, so the handle's kind
    /// decides and not the opcode.
    /// </summary>
    void visitToken(EntityHandle h)
    {
        switch (h.Kind)
        {
            case HandleKind.StandaloneSignature: visitSignature(md.GetStandaloneSignature((StandaloneSignatureHandle)h)); break;
            case HandleKind.TypeDefinition: case HandleKind.TypeReference: case HandleKind.TypeSpecification: visitType(h); break;
            default: visitMember(h); break;
        }
    }

    void visitMember(EntityHandle h)
    {
        switch (h.Kind)
        {
            case HandleKind.MethodDefinition:
                sink.Add(md.GetMethodDefinition((MethodDefinitionHandle)h).GetDeclaringType());
                break;
            case HandleKind.FieldDefinition:
                sink.Add(md.GetFieldDefinition((FieldDefinitionHandle)h).GetDeclaringType());
                break;
            case HandleKind.MemberReference:
                var r = md.GetMemberReference((MemberReferenceHandle)h);
                // Covers members of generic instances: for List<T>.Add with a game type as T, the
                // parent is a type specification, and decoding it finds that game type.
                if (r.Parent.Kind is HandleKind.TypeDefinition or HandleKind.TypeReference or HandleKind.TypeSpecification) visitType(r.Parent);
                if (r.GetKind() == MemberReferenceKind.Method) r.DecodeMethodSignature(collector, null);
                else r.DecodeFieldSignature(collector, null);
                break;
            case HandleKind.MethodSpecification:
                var s = md.GetMethodSpecification((MethodSpecificationHandle)h);
                // A generic call names both the method and its type arguments, so both are
                // followed.
                visitMember(s.Method);
                s.DecodeSignature(collector, null);
                break;
        }
    }

    /// <summary>
    /// Plain references point to other assemblies and are dropped; a specification, such as an
    /// array or a generic instance, is decoded for the definitions inside it.
    /// </summary>
    void visitType(EntityHandle h)
    {
        if (h.Kind == HandleKind.TypeDefinition) sink.Add((TypeDefinitionHandle)h);
        else if (h.Kind == HandleKind.TypeSpecification) md.GetTypeSpecification((TypeSpecificationHandle)h).DecodeSignature(collector, null);
    }

    /// <summary>Decodes signatures only to note the game's own types in them.</summary>
    sealed class Collector(HashSet<TypeDefinitionHandle> sink) : ISignatureTypeProvider<int, object?>
    {
        /// <summary>
        /// The one place where decoding records something. The int results carry no meaning and
        /// exist because the interface wants a value.
        /// </summary>
        public int GetTypeFromDefinition(MetadataReader reader, TypeDefinitionHandle handle, byte rawTypeKind) { sink.Add(handle); return 0; }
        public int GetTypeFromReference(MetadataReader reader, TypeReferenceHandle handle, byte rawTypeKind) => 0;
        public int GetTypeFromSpecification(MetadataReader reader, object? context, TypeSpecificationHandle handle, byte rawTypeKind) =>
            reader.GetTypeSpecification(handle).DecodeSignature(this, context);
        public int GetPrimitiveType(PrimitiveTypeCode typeCode) => 0;
        public int GetSZArrayType(int elementType) => 0;
        public int GetArrayType(int elementType, ArrayShape shape) => 0;
        public int GetByReferenceType(int elementType) => 0;
        public int GetPointerType(int elementType) => 0;
        public int GetPinnedType(int elementType) => 0;
        /// <summary>
        /// The decoder has already visited the arguments by now, so game types among them are in
        /// the set and nothing is left to do.
        /// </summary>
        public int GetGenericInstantiation(int genericType, System.Collections.Immutable.ImmutableArray<int> typeArguments) => 0;
        public int GetGenericMethodParameter(object? context, int index) => 0;
        public int GetGenericTypeParameter(object? context, int index) => 0;
        public int GetFunctionPointerType(MethodSignature<int> signature) => 0;
        public int GetModifiedType(int modifier, int unmodifiedType, bool isRequired) => 0;
    }
}
