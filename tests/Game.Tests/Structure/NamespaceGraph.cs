/*
 * Builds a graph of which namespaces of an assembly refer to which others, and finds the cycles in
 * it. Read opens the assembly's file and has Build walk its type definitions; signatures,
 * attributes and method bodies are broken down by the Add methods until AddEdge receives single
 * types and records the edge. The metadata readers work only while Read runs, since it disposes
 * them on return. Tangles and ShortestCycleThrough therefore use nothing but the collected names
 * and edges.
 */
using System.Collections.Immutable;
using System.Reflection;
using System.Reflection.Emit;
using System.Reflection.Metadata;
using System.Reflection.Metadata.Ecma335;
using System.Reflection.PortableExecutable;

namespace Rerodazuvev.Game.Tests.Structure;

/// <summary>
/// The namespace → namespace dependencies inside one compiled assembly, read from its metadata: base types,
/// interfaces, fields, method and property signatures, generic constraints, attributes, and every type, field and
/// method a method body names. A nested or compiler-made type counts as part of its outermost declaring type.
/// Only the assembly's own types make edges, and only those whose namespace starts with <see cref="Root"/>.
/// </summary>
public sealed class NamespaceGraph
{
    public string Root { get; }

    /// <summary>Each edge with the first reference that made it ("From.Type → To.Type").</summary>
    public IReadOnlyDictionary<(string From, string To), string> Edges => edges;

    /// <summary>
    /// Includes namespaces that have no edges at all.
    /// </summary>
    public IReadOnlyCollection<string> Namespaces => namespaces;

    /// <summary>Every type-to-type reference behind each edge.</summary>
    public IReadOnlyDictionary<(string From, string To), SortedSet<string>> References => references;

    readonly Dictionary<(string From, string To), string> edges = [];
    /// <summary>
    /// Keeps all the type pairs, where edges keeps just the first one found as evidence.
    /// </summary>
    readonly Dictionary<(string From, string To), SortedSet<string>> references = [];
    /// <summary>
    /// Ordinal order makes the search in Tangles, and so its report, the same on each run.
    /// </summary>
    readonly SortedSet<string> namespaces = new(StringComparer.Ordinal);
    /// <summary>
    /// Valid only until Read returns; code called later must not touch it or pe.
    /// </summary>
    readonly MetadataReader reader;
    readonly PEReader pe;
    readonly Provider types;

    NamespaceGraph(PEReader pe, string root)
    {
        this.pe = pe;
        reader = pe.GetMetadataReader();
        Root = root;
        types = new Provider();
    }

    /// <summary>
    /// The assembly must have been loaded from a file, because its metadata is read from that path.
    /// Build has to finish before the using declarations close the stream.
    /// </summary>
    public static NamespaceGraph Read(Assembly assembly, string root)
    {
        using var stream = File.OpenRead(assembly.Location);
        using var pe = new PEReader(stream);
        var graph = new NamespaceGraph(pe, root);
        graph.Build();
        return graph;
    }

    void Build()
    {
        // Nested and compiler-made types, such as closures, have definitions of their own and are
        // visited here too; NamespaceOf and NameOf credit them to their outermost type.
        foreach (var handle in reader.TypeDefinitions)
        {
            var from = NamespaceOf(handle);
            if (from is null) continue;
            namespaces.Add(from);
            var source = NameOf(handle);
            var type = reader.GetTypeDefinition(handle);

            // Interfaces have no base type; AddType ignores the nil handle.
            AddType(from, source, type.BaseType);
            foreach (var i in type.GetInterfaceImplementations())
                AddType(from, source, reader.GetInterfaceImplementation(i).Interface);
            AddAttributes(from, source, type.GetCustomAttributes());
            AddGenericParameters(from, source, type.GetGenericParameters());

            foreach (var f in type.GetFields())
            {
                var field = reader.GetFieldDefinition(f);
                // No generic context is needed, because the provider answers type parameters with
                // an empty list.
                AddAll(from, source, field.DecodeSignature(types, null));
                AddAttributes(from, source, field.GetCustomAttributes());
            }
            foreach (var p in type.GetProperties())
            {
                var property = reader.GetPropertyDefinition(p);
                AddSignature(from, source, property.DecodeSignature(types, null));
                AddAttributes(from, source, property.GetCustomAttributes());
            }
            foreach (var e in type.GetEvents())
                AddType(from, source, reader.GetEventDefinition(e).Type);
            foreach (var m in type.GetMethods())
            {
                var method = reader.GetMethodDefinition(m);
                AddSignature(from, source, method.DecodeSignature(types, null));
                AddAttributes(from, source, method.GetCustomAttributes());
                AddGenericParameters(from, source, method.GetGenericParameters());
                foreach (var p in method.GetParameters())
                    AddAttributes(from, source, reader.GetParameter(p).GetCustomAttributes());
                // Abstract and interface methods have no body and carry the address zero.
                if (method.RelativeVirtualAddress != 0)
                    AddBody(from, source, pe.GetMethodBody(method.RelativeVirtualAddress));
            }
        }
    }

    void AddBody(string from, string source, MethodBodyBlock body)
    {
        // A body without local variables has no local signature to decode.
        if (!body.LocalSignature.IsNil)
        {
            var locals = reader.GetStandaloneSignature(body.LocalSignature);
            foreach (var local in locals.DecodeLocalSignature(types, null)) AddAll(from, source, local);
        }
        // Finally blocks have no catch type.
        foreach (var region in body.ExceptionRegions)
            if (!region.CatchType.IsNil) AddType(from, source, region.CatchType);

        // Instructions have varying lengths, so each operand must be consumed exactly; one wrong
        // size would make operand bytes read as opcodes from there on.
        var il = body.GetILReader();
        while (il.RemainingBytes > 0)
        {
            var code = ReadOpCode(ref il);
            switch (code.OperandType)
            {
                case OperandType.InlineMethod:
                case OperandType.InlineField:
                case OperandType.InlineType:
                case OperandType.InlineTok:
                    // The operand is a four-byte metadata token, which AddToken resolves to the
                    // types it involves.
                    AddToken(from, source, MetadataTokens.EntityHandle(il.ReadInt32()));
                    break;
                // An indirect call names no method, only the signature it calls with.
                case OperandType.InlineSig:
                    var sig = reader.GetStandaloneSignature((StandaloneSignatureHandle)MetadataTokens.EntityHandle(il.ReadInt32()));
                    AddSignature(from, source, sig.DecodeMethodSignature(types, null));
                    break;
                case OperandType.InlineSwitch:
                    // A switch stores its number of targets and then four bytes for each: with 3
                    // targets, 12 bytes are skipped after the count.
                    var count = il.ReadInt32();
                    il.Offset += count * 4;
                    break;
                default:
                    il.Offset += OperandSize(code.OperandType);
                    break;
            }
        }
    }

    /// <summary>
    /// Turns a token from a method body or attribute into type references. Kinds without a case,
    /// and types from other assemblies, add nothing.
    /// </summary>
    void AddToken(string from, string source, EntityHandle handle)
    {
        switch (handle.Kind)
        {
            case HandleKind.TypeDefinition:
            case HandleKind.TypeReference:
            case HandleKind.TypeSpecification:
                AddType(from, source, handle);
                break;
            case HandleKind.FieldDefinition:
                // Using a field counts as using its declaring type; the field's own type is
                // credited to that declaring type in Build.
                AddType(from, source, reader.GetFieldDefinition((FieldDefinitionHandle)handle).GetDeclaringType());
                break;
            case HandleKind.MethodDefinition:
                AddType(from, source, reader.GetMethodDefinition((MethodDefinitionHandle)handle).GetDeclaringType());
                break;
            case HandleKind.MemberReference:
                // Covers members of other assemblies and of constructed generic types. For a call
                // on List<Foo> the parent is a type specification, and decoding it yields Foo even
                // though List itself is foreign.
                var member = reader.GetMemberReference((MemberReferenceHandle)handle);
                // A parent can also be something other than a type, which AddType could not use.
                if (member.Parent.Kind is HandleKind.TypeDefinition or HandleKind.TypeReference or HandleKind.TypeSpecification)
                    AddType(from, source, member.Parent);
                if (member.GetKind() == MemberReferenceKind.Method)
                    AddSignature(from, source, member.DecodeMethodSignature(types, null));
                else
                    AddAll(from, source, member.DecodeFieldSignature(types, null));
                break;
            case HandleKind.MethodSpecification:
                var instantiation = reader.GetMethodSpecification((MethodSpecificationHandle)handle);
                // A generic call wraps the underlying method, so that is resolved first and the
                // type arguments are added after it. For Array.Empty<Foo>() the arguments alone
                // lead to Foo.
                AddToken(from, source, instantiation.Method);
                foreach (var argument in instantiation.DecodeSignature(types, null)) AddAll(from, source, argument);
                break;
        }
    }

    void AddAttributes(string from, string source, CustomAttributeHandleCollection attributes)
    {
        // An attribute is recorded through its constructor, whose declaring type is the attribute
        // class; the argument values are not read.
        foreach (var a in attributes) AddToken(from, source, reader.GetCustomAttribute(a).Constructor);
    }

    void AddGenericParameters(string from, string source, GenericParameterHandleCollection parameters)
    {
        // Only the constraints name types; a parameter without any adds nothing.
        foreach (var p in parameters)
            foreach (var c in reader.GetGenericParameter(p).GetConstraints())
                AddType(from, source, reader.GetGenericParameterConstraint(c).Type);
    }

    void AddSignature(string from, string source, MethodSignature<ImmutableArray<TypeDefinitionHandle>> signature)
    {
        AddAll(from, source, signature.ReturnType);
        foreach (var p in signature.ParameterTypes) AddAll(from, source, p);
    }

    /// <summary>
    /// A type reference has no case here because it points outside the assembly, and only the
    /// assembly's own types make edges.
    /// </summary>
    void AddType(string from, string source, EntityHandle handle)
    {
        if (handle.IsNil) return;
        switch (handle.Kind)
        {
            case HandleKind.TypeDefinition:
                AddEdge(from, source, (TypeDefinitionHandle)handle);
                break;
            case HandleKind.TypeSpecification:
                // A constructed type such as Foo<Bar> yields both Foo and Bar.
                AddAll(from, source, reader.GetTypeSpecification((TypeSpecificationHandle)handle).DecodeSignature(types, null));
                break;
        }
    }

    /// <summary>
    /// The parameter hides the provider field of the same name; here it is a list of already
    /// decoded types.
    /// </summary>
    void AddAll(string from, string source, ImmutableArray<TypeDefinitionHandle> types)
    {
        foreach (var t in types) AddEdge(from, source, t);
    }

    /// <summary>
    /// The single place where edges are made. References within one namespace or to a type outside
    /// the root are dropped, so the graph has no self-edges.
    /// </summary>
    void AddEdge(string from, string source, TypeDefinitionHandle target)
    {
        var to = NamespaceOf(target);
        if (to is null || to == from) return;
        var reference = $"{source} → {NameOf(target)}";
        // TryAdd keeps the first reference as evidence. Two types of one namespace using the same
        // other namespace give one edge but two entries in references.
        edges.TryAdd((from, to), reference);
        if (!references.TryGetValue((from, to), out var all)) references[(from, to)] = all = new(StringComparer.Ordinal);
        all.Add(reference);
    }

    /// <summary>
    /// Metadata gives a nested type no namespace of its own, so the declaring types are climbed
    /// until one is not nested.
    /// </summary>
    TypeDefinitionHandle Outermost(TypeDefinitionHandle handle)
    {
        var type = reader.GetTypeDefinition(handle);
        while (type.IsNested)
        {
            handle = type.GetDeclaringType();
            type = reader.GetTypeDefinition(handle);
        }
        return handle;
    }

    string? NamespaceOf(TypeDefinitionHandle handle)
    {
        var ns = reader.GetString(reader.GetTypeDefinition(Outermost(handle)).Namespace);
        // The added dot stops a namespace that merely begins with the same letters, such as one
        // ending in "GameTools", from counting as inside the root. Null means outside.
        return ns == Root || ns.StartsWith(Root + ".", StringComparison.Ordinal) ? ns : null;
    }

    string NameOf(TypeDefinitionHandle handle)
    {
        var type = reader.GetTypeDefinition(Outermost(handle));
        return reader.GetString(type.Namespace) + "." + reader.GetString(type.Name);
    }

    /// <summary>Decodes a signature into the assembly's own types it names.</summary>
    sealed class Provider : ISignatureTypeProvider<ImmutableArray<TypeDefinitionHandle>, object?>
    {
        static readonly ImmutableArray<TypeDefinitionHandle> None = [];
        public ImmutableArray<TypeDefinitionHandle> GetArrayType(ImmutableArray<TypeDefinitionHandle> elementType, ArrayShape shape) => elementType;
        public ImmutableArray<TypeDefinitionHandle> GetByReferenceType(ImmutableArray<TypeDefinitionHandle> elementType) => elementType;
        /// <summary>
        /// Joins the types of the return value and of each parameter into one list.
        /// </summary>
        public ImmutableArray<TypeDefinitionHandle> GetFunctionPointerType(MethodSignature<ImmutableArray<TypeDefinitionHandle>> signature) =>
            signature.ParameterTypes.Aggregate(signature.ReturnType, (all, p) => all.AddRange(p));
        /// <summary>
        /// For Dictionary&lt;string, Foo&gt; the generic type and the string add nothing, and the
        /// result is just Foo.
        /// </summary>
        public ImmutableArray<TypeDefinitionHandle> GetGenericInstantiation(ImmutableArray<TypeDefinitionHandle> genericType, ImmutableArray<ImmutableArray<TypeDefinitionHandle>> typeArguments) =>
            typeArguments.Aggregate(genericType, (all, a) => all.AddRange(a));
        /// <summary>
        /// A type parameter names no concrete type; real arguments are collected where the generic
        /// is used, constraints in AddGenericParameters.
        /// </summary>
        public ImmutableArray<TypeDefinitionHandle> GetGenericMethodParameter(object? genericContext, int index) => None;
        public ImmutableArray<TypeDefinitionHandle> GetGenericTypeParameter(object? genericContext, int index) => None;
        /// <summary>
        /// Modifiers are types named by the signature too, so they are kept beside the type they
        /// modify.
        /// </summary>
        public ImmutableArray<TypeDefinitionHandle> GetModifiedType(ImmutableArray<TypeDefinitionHandle> modifier, ImmutableArray<TypeDefinitionHandle> unmodifiedType, bool isRequired) => unmodifiedType.AddRange(modifier);
        public ImmutableArray<TypeDefinitionHandle> GetPinnedType(ImmutableArray<TypeDefinitionHandle> elementType) => elementType;
        public ImmutableArray<TypeDefinitionHandle> GetPointerType(ImmutableArray<TypeDefinitionHandle> elementType) => elementType;
        public ImmutableArray<TypeDefinitionHandle> GetPrimitiveType(PrimitiveTypeCode typeCode) => None;
        public ImmutableArray<TypeDefinitionHandle> GetSZArrayType(ImmutableArray<TypeDefinitionHandle> elementType) => elementType;
        /// <summary>
        /// The one place where a type enters a result; the other methods combine or pass on such
        /// lists, or return none.
        /// </summary>
        public ImmutableArray<TypeDefinitionHandle> GetTypeFromDefinition(MetadataReader reader, TypeDefinitionHandle handle, byte rawTypeKind) => [handle];
        public ImmutableArray<TypeDefinitionHandle> GetTypeFromReference(MetadataReader reader, TypeReferenceHandle handle, byte rawTypeKind) => None;
        /// <summary>
        /// Decodes the nested signature with this same provider, so its parts are collected by the
        /// same rules.
        /// </summary>
        public ImmutableArray<TypeDefinitionHandle> GetTypeFromSpecification(MetadataReader reader, object? genericContext, TypeSpecificationHandle handle, byte rawTypeKind) =>
            reader.GetTypeSpecification(handle).DecodeSignature(this, genericContext);
    }

    /// <summary>
    /// Opcodes are looked up by their numeric value, taken from the public fields of the OpCodes
    /// class, so no table has to be kept by hand.
    /// </summary>
    static readonly Dictionary<short, OpCode> OpCodesByValue = typeof(OpCodes)
        .GetFields(BindingFlags.Public | BindingFlags.Static)
        .Select(f => (OpCode)f.GetValue(null)!)
        .ToDictionary(c => c.Value);

    static OpCode ReadOpCode(ref BlobReader il)
    {
        int value = il.ReadByte();
        // The byte 0xFE announces a two-byte opcode. The pair FE 01 becomes 0xFE01, which as a
        // signed short is -511, the form in which OpCode.Value holds it. One-byte codes stay
        // positive, even above 0x7F.
        if (value == 0xFE) value = unchecked((short)(0xFE00 | il.ReadByte()));
        return OpCodesByValue[(short)value];
    }

    /// <summary>
    /// Sizes are in bytes; the default of 4 covers tokens, strings, long branches and 32-bit
    /// numbers. InlineSwitch has a variable length and is handled in AddBody before this is
    /// reached.
    /// </summary>
    static int OperandSize(OperandType type) => type switch
    {
        OperandType.InlineNone => 0,
        OperandType.ShortInlineBrTarget or OperandType.ShortInlineI or OperandType.ShortInlineVar => 1,
        OperandType.InlineVar => 2,
        OperandType.InlineI8 or OperandType.InlineR => 8,
        _ => 4,
    };

    /// <summary>The strongly connected components with more than one namespace, each sorted, largest first.</summary>
    public List<List<string>> Tangles()
    {
        var next = namespaces.ToDictionary(n => n, _ => new List<string>());
        // The lookup cannot miss: both ends of an edge are namespaces of types in this assembly
        // under the root, and Build has added each of them.
        foreach (var (from, to) in edges.Keys) next[from].Add(to);

        // Tarjan's algorithm: index holds the order of first visits, and low the smallest index
        // found reachable through namespaces still on the stack.
        var index = new Dictionary<string, int>();
        var low = new Dictionary<string, int>();
        var stack = new Stack<string>();
        var onStack = new HashSet<string>();
        var found = new List<List<string>>();
        var counter = 0;

        void Visit(string v)
        {
            index[v] = low[v] = counter++;
            stack.Push(v);
            onStack.Add(v);
            foreach (var w in next[v])
            {
                // A visited namespace that has left the stack belongs to a finished component and
                // must not lower the value. With A → B → A, A gets 0 and B gets 1; B sees A on the
                // stack and drops to 0, so B does not close a component but A does.
                if (!index.ContainsKey(w)) { Visit(w); low[v] = Math.Min(low[v], low[w]); }
                else if (onStack.Contains(w)) low[v] = Math.Min(low[v], index[w]);
            }
            // Equal values mean that nothing earlier can be reached, so everything above v on the
            // stack, and v itself, forms one component.
            if (low[v] != index[v]) return;
            var component = new List<string>();
            string x;
            do { x = stack.Pop(); onStack.Remove(x); component.Add(x); } while (x != v);
            // A lone namespace is no cycle, as edges never lead back to their own namespace.
            if (component.Count > 1) found.Add(component);
        }

        foreach (var n in namespaces) if (!index.ContainsKey(n)) Visit(n);
        // Each group is sorted before the next line uses its first name to order groups of equal
        // size.
        foreach (var c in found) c.Sort(StringComparer.Ordinal);
        return found.OrderByDescending(c => c.Count).ThenBy(c => c[0], StringComparer.Ordinal).ToList();
    }

    /// <summary>A shortest cycle through <paramref name="start"/> inside its component, as the path of namespaces.</summary>
    public List<string> ShortestCycleThrough(string start, IReadOnlyCollection<string> component)
    {
        var inside = component.ToHashSet();
        // Serves both as the path back to the start and as the record of namespaces already
        // reached.
        var cameFrom = new Dictionary<string, string>();
        var queue = new Queue<string>();
        queue.Enqueue(start);
        while (queue.Count > 0)
        {
            var v = queue.Dequeue();
            // Edges leaving the component are skipped, and the fixed order decides which of
            // several equally short cycles is found.
            foreach (var (from, to) in edges.Keys.Where(e => e.From == v && inside.Contains(e.To)).OrderBy(e => e.To, StringComparer.Ordinal))
            {
                // The search goes breadth first, so the first edge back to the start closes a
                // shortest cycle.
                if (to == start)
                {
                    var path = new List<string> { start };
                    // Walks backwards and inserts at position 1, which restores forward order: for
                    // a → b → c → a the path grows from [a] to [a, c] to [a, b, c], and the start
                    // is then added at the end.
                    for (var at = v; at != start; at = cameFrom[at]) path.Insert(1, at);
                    path.Add(start);
                    return path;
                }
                if (cameFrom.ContainsKey(to)) continue;
                cameFrom[to] = v;
                queue.Enqueue(to);
            }
        }
        // An empty list means that no cycle through the start exists inside the given component;
        // Describe filters these out.
        return [];
    }
}
