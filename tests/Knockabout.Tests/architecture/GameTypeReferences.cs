/*
 * Builds, from compiled metadata, a map of the namespaces each top-level type depends on, with one
 * example type per namespace. Of opens the assembly and its PDB, and the constructor runs Read at
 * once, which sends each type definition to the Accumulator of its outermost type. The Accumulator
 * follows base types, signatures, attributes and IL tokens down to Use, which drops uses inside
 * the same type or namespace. SignatureTypes is the decoder callback that reports types named in
 * signatures back to the Accumulator.
 */
using System.Collections.Generic;
using System.Collections.Immutable;
using System.IO;
using System.Linq;
using System.Reflection.Metadata;
using System.Reflection.Metadata.Ecma335;
using System.Reflection.PortableExecutable;

namespace Knockabout.Tests.Architecture;

/// <summary>
/// Reads a compiled assembly and lists, for each of its types, the other types of the same assembly it
/// names: in its base type, interfaces, fields, signatures, attributes and method bodies. Nested and
/// compiler-made types count as part of the type that declares them. Each type comes with the source
/// file its methods were compiled from, read from the portable PDB beside the assembly.
/// </summary>
internal sealed class GameTypeReferences
{
    /// <summary>One type and what it names.</summary>
    public sealed record TypeUse(string Name, string Namespace, string File, IReadOnlySet<string> UsedNamespaces, IReadOnlyDictionary<string, string> ExampleByNamespace);

    public IReadOnlyList<TypeUse> Types { get; }

    private readonly PEReader pe;
    private readonly MetadataReader reader;
    private readonly MetadataReader? pdb;

    /// <summary>
    /// Types must be filled here, since Of disposes the readers when it returns. The results hold
    /// only strings, and nothing may go back to pe, reader or pdb afterwards.
    /// </summary>
    private GameTypeReferences(PEReader pe, MetadataReader? pdb)
    {
        this.pe = pe;
        reader = pe.GetMetadataReader();
        this.pdb = pdb;
        Types = Read();
    }

    public static GameTypeReferences Of(string assemblyPath)
    {
        using var pe = new PEReader(File.OpenRead(assemblyPath));
        var pdbPath = Path.ChangeExtension(assemblyPath, ".pdb");
        // Without a PDB the uses are still found; only the file falls back to GuessFile.
        if (!File.Exists(pdbPath)) return new GameTypeReferences(pe, null);
        using var pdbProvider = MetadataReaderProvider.FromPortablePdbStream(File.OpenRead(pdbPath));
        return new GameTypeReferences(pe, pdbProvider.GetMetadataReader());
    }

    private List<TypeUse> Read()
    {
        var byOuter = new Dictionary<TypeDefinitionHandle, Accumulator>();
        foreach (var handle in reader.TypeDefinitions)
        {
            // A nested type, closure class or async state machine adds to its declaring type's
            // entry, so several handles can share one Accumulator.
            var outer = Outermost(handle);
            if (!byOuter.TryGetValue(outer, out var acc)) byOuter[outer] = acc = new Accumulator(this, outer);
            acc.Collect(handle);
        }
        // Must follow the loop, since an entry is complete only once its last nested type has been
        // collected. Types in the global namespace are left out.
        return byOuter.Values.Where(a => a.Namespace.Length > 0).Select(a => a.ToUse()).ToList();
    }

    /// <summary>
    /// Climbs until no declaring type is left: for Inner in Middle in Outer, two steps give Outer,
    /// and a top-level type returns itself.
    /// </summary>
    private TypeDefinitionHandle Outermost(TypeDefinitionHandle handle)
    {
        while (true)
        {
            var declaring = reader.GetTypeDefinition(handle).GetDeclaringType();
            if (declaring.IsNil) return handle;
            handle = declaring;
        }
    }

    private sealed class Accumulator
    {
        private readonly GameTypeReferences owner;
        private readonly MetadataReader reader;
        private readonly TypeDefinitionHandle outer;
        private readonly Dictionary<string, string> exampleByNamespace = new();
        /// <summary>
        /// Path from the first method that has one, in the outermost type or a type nested in it;
        /// null when none has.
        /// </summary>
        private string? file;

        public string Namespace { get; }
        private string Name { get; }

        private SignatureTypes Signatures { get; }

        public Accumulator(GameTypeReferences owner, TypeDefinitionHandle outer)
        {
            Signatures = new SignatureTypes(this);
            this.owner = owner;
            reader = owner.reader;
            this.outer = outer;
            var definition = reader.GetTypeDefinition(outer);
            Namespace = reader.GetString(definition.Namespace);
            Name = reader.GetString(definition.Name);
        }

        public TypeUse ToUse() => new(Name, Namespace, file ?? GuessFile(), exampleByNamespace.Keys.ToHashSet(), exampleByNamespace);

        private string GuessFile() => $"{Namespace}/{Name}.cs (no method bodies: path from its names)";

        public void Collect(TypeDefinitionHandle handle)
        {
            var definition = reader.GetTypeDefinition(handle);
            AddType(definition.BaseType);
            foreach (var i in definition.GetInterfaceImplementations()) AddType(reader.GetInterfaceImplementation(i).Interface);
            AddAttributes(definition.GetCustomAttributes());
            foreach (var f in definition.GetFields())
            {
                var field = reader.GetFieldDefinition(f);
                field.DecodeSignature(Signatures, null);
                AddAttributes(field.GetCustomAttributes());
            }
            // Property types come in through the accessor methods, so just the attributes are read
            // here.
            foreach (var p in definition.GetProperties()) AddAttributes(reader.GetPropertyDefinition(p).GetCustomAttributes());
            foreach (var m in definition.GetMethods()) CollectMethod(m);
        }

        private void CollectMethod(MethodDefinitionHandle handle)
        {
            var method = reader.GetMethodDefinition(handle);
            method.DecodeSignature(Signatures, null);
            AddAttributes(method.GetCustomAttributes());
            // Once a file is known, later methods are not looked up, so a partial type spread over
            // files is listed under one of them.
            file ??= SourceFile(handle);
            // Address zero means no IL body, as for abstract methods; the signature and attributes
            // above still count.
            if (method.RelativeVirtualAddress == 0) return;
            var body = owner.pe.GetMethodBody(method.RelativeVirtualAddress);
            if (!body.LocalSignature.IsNil)
                reader.GetStandaloneSignature(body.LocalSignature).DecodeLocalSignature(Signatures, null);
            foreach (var token in ILTokens.Read(body.GetILReader())) AddToken(token);
        }

        private string? SourceFile(MethodDefinitionHandle handle)
        {
            if (owner.pdb == null) return null;
            var info = owner.pdb.GetMethodDebugInformation(handle.ToDebugInformationHandle());
            // The method names no single document when its sequence points span several files or
            // it has none; the first point with a document then decides.
            if (info.Document.IsNil)
            {
                foreach (var point in info.GetSequencePoints())
                    if (!point.Document.IsNil) return owner.pdb.GetString(owner.pdb.GetDocument(point.Document).Name);
                return null;
            }
            return owner.pdb.GetString(owner.pdb.GetDocument(info.Document).Name);
        }

        private void AddAttributes(CustomAttributeHandleCollection attributes)
        {
            foreach (var a in attributes) AddToken(MetadataTokens.GetToken(reader.GetCustomAttribute(a).Constructor));
        }

        /// <summary>
        /// Reduces a metadata token to types: a method or field counts as a use of the type that
        /// declares it. Kinds without a case, such as the standalone signature of a calli, add
        /// nothing.
        /// </summary>
        private void AddToken(int token)
        {
            var handle = MetadataTokens.EntityHandle(token);
            switch (handle.Kind)
            {
                case HandleKind.TypeDefinition:
                case HandleKind.TypeReference:
                case HandleKind.TypeSpecification:
                    AddType(handle);
                    break;
                case HandleKind.MethodDefinition:
                    AddType(reader.GetMethodDefinition((MethodDefinitionHandle)handle).GetDeclaringType());
                    break;
                case HandleKind.FieldDefinition:
                    AddType(reader.GetFieldDefinition((FieldDefinitionHandle)handle).GetDeclaringType());
                    break;
                case HandleKind.MemberReference:
                    // Covers members of other assemblies and of constructed generic types. For Add
                    // on a List of Foo the parent is a type specification, and decoding it finds
                    // Foo.
                    var member = reader.GetMemberReference((MemberReferenceHandle)handle);
                    AddType(member.Parent);
                    if (member.GetKind() == MemberReferenceKind.Method) member.DecodeMethodSignature(Signatures, null);
                    else member.DecodeFieldSignature(Signatures, null);
                    break;
                case HandleKind.MethodSpecification:
                    // A generic method call: the method leads to its declaring type, and the
                    // signature holds the type arguments, so a call to Find with Foo as its
                    // argument counts Foo too.
                    var spec = reader.GetMethodSpecification((MethodSpecificationHandle)handle);
                    AddToken(MetadataTokens.GetToken(spec.Method));
                    spec.DecodeSignature(Signatures, null);
                    break;
            }
        }

        /// <summary>
        /// A TypeReference, which names a type of another assembly, has no case here and is
        /// ignored.
        /// </summary>
        public void AddType(EntityHandle handle)
        {
            if (handle.IsNil) return;
            switch (handle.Kind)
            {
                case HandleKind.TypeDefinition:
                    Use((TypeDefinitionHandle)handle);
                    break;
                case HandleKind.TypeSpecification:
                    reader.GetTypeSpecification((TypeSpecificationHandle)handle).DecodeSignature(Signatures, null);
                    break;
            }
        }

        /// <summary>
        /// The used type is lifted to its outermost type first, so a nested type counts under its
        /// declaring type, and a type's use of its own closures is dropped.
        /// </summary>
        public void Use(TypeDefinitionHandle handle)
        {
            var used = owner.Outermost(handle);
            if (used == outer) return;
            var definition = reader.GetTypeDefinition(used);
            var ns = reader.GetString(definition.Namespace);
            if (ns.Length == 0 || ns == Namespace) return;
            // The first type found stays as the example; later ones from the same namespace change
            // nothing.
            exampleByNamespace.TryAdd(ns, reader.GetString(definition.Name));
        }
    }

    /// <summary>Decodes a signature only to note the game types it names.</summary>
    private sealed class SignatureTypes : ISignatureTypeProvider<string?, object?>
    {
        private readonly Accumulator acc;
        public SignatureTypes(Accumulator acc) => this.acc = acc;
        /// <summary>
        /// Records the use as a side effect. The decoder visits inner types first, so for an array
        /// of Foo this sees Foo before GetSZArrayType is called, and the callbacks for composed
        /// types can return null without losing a type.
        /// </summary>
        public string? GetTypeFromDefinition(MetadataReader reader, TypeDefinitionHandle handle, byte rawTypeKind) { acc.Use(handle); return null; }
        public string? GetTypeFromReference(MetadataReader reader, TypeReferenceHandle handle, byte rawTypeKind) => null;
        /// <summary>
        /// A specification is a signature of its own, so it goes back through this provider until
        /// definitions are reached.
        /// </summary>
        public string? GetTypeFromSpecification(MetadataReader reader, object? context, TypeSpecificationHandle handle, byte rawTypeKind) =>
            reader.GetTypeSpecification(handle).DecodeSignature(this, context);
        public string? GetArrayType(string? elementType, ArrayShape shape) => null;
        public string? GetByReferenceType(string? elementType) => null;
        public string? GetFunctionPointerType(MethodSignature<string?> signature) => null;
        public string? GetGenericInstantiation(string? genericType, ImmutableArray<string?> typeArguments) => null;
        public string? GetGenericMethodParameter(object? context, int index) => null;
        public string? GetGenericTypeParameter(object? context, int index) => null;
        public string? GetModifiedType(string? modifier, string? unmodifiedType, bool isRequired) => null;
        public string? GetPinnedType(string? elementType) => null;
        public string? GetPointerType(string? elementType) => null;
        public string? GetPrimitiveType(PrimitiveTypeCode typeCode) => null;
        public string? GetSZArrayType(string? elementType) => null;
    }
}
