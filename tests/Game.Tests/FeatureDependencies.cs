/*
 * Reads a compiled assembly without loading it and reduces the type references in it to pairs of
 * features. Read walks the type definitions and has TypeCollector gather, for each one, the
 * handles of the types it uses; namespaces then turn both ends into features. TypeCollector
 * follows metadata handles and scans the IL of method bodies, while TypeSetProvider flattens
 * signatures into sets of handles. Just types defined in the same assembly survive, because
 * references to other assemblies decode to nothing.
 */
using System.Collections.Immutable;
using System.Reflection.Emit;
using System.Reflection.Metadata;
using System.Reflection.Metadata.Ecma335;
using System.Reflection.PortableExecutable;

namespace YelkRun.Tests;

/// <summary>
/// Which features of the game assembly use which others, read from its metadata: every type a type names in its base
/// type, interfaces, fields, method and property signatures, attributes and method bodies. A type belongs to the feature of
/// its namespace (nested and compiler-made types to their outermost type's); constants compile to literals, so using one
/// is no dependency here.
/// </summary>
internal static class FeatureDependencies
{
    /// <summary>The feature a namespace of the game belongs to, or null for none (the root).</summary>
    public static string? FeatureOf(string ns)
    {
        if (ns == "Vusk") return "Engagement"; // the reminder's classes keep the namespace their documentation gives
        // The dot is part of the prefix, so the bare root namespace gives null as well, as do
        // foreign and empty namespaces.
        if (!ns.StartsWith("YelkRun.", StringComparison.Ordinal)) return null;
        // Takes the first segment after the prefix, so "YelkRun.Menu.Dialogs" and "YelkRun.Menu"
        // both give "Menu".
        return ns["YelkRun.".Length..].Split('.')[0];
    }

    /// <summary>Each (user, used) pair of different features, with one example of a using and a used type each.</summary>
    public static IReadOnlyDictionary<(string From, string To), string> Read(string assemblyPath)
    {
        using var stream = File.OpenRead(assemblyPath);
        using var pe = new PEReader(stream);
        var reader = pe.GetMetadataReader();
        var result = new Dictionary<(string, string), string>();
        var collector = new TypeCollector(reader);

        // The table lists nested types too, closures and state machines among them, so code inside
        // lambdas and async methods is counted under its outermost type.
        foreach (var handle in reader.TypeDefinitions)
        {
            var from = FeatureOf(OutermostNamespace(reader, handle));
            if (from is null) continue;
            // A fresh set for each type, since the example text names the type whose uses it
            // holds.
            var used = new HashSet<TypeDefinitionHandle>();
            collector.CollectType(handle, pe, used);
            foreach (var target in used)
            {
                var to = FeatureOf(OutermostNamespace(reader, target));
                if (to is null || to == from) continue;
                // TryAdd keeps the first example found for a pair and ignores later ones, so the
                // result has one entry per pair however many types are involved.
                result.TryAdd((from, to), $"{Name(reader, handle)} uses {Name(reader, target)}");
            }
        }

        return result;
    }

    /// <summary>
    /// Metadata gives a nested type an empty namespace of its own, so the loop climbs to the
    /// outermost declaring type before reading it.
    /// </summary>
    private static string OutermostNamespace(MetadataReader reader, TypeDefinitionHandle handle)
    {
        var type = reader.GetTypeDefinition(handle);
        while (type.IsNested) type = reader.GetTypeDefinition(type.GetDeclaringType());
        return reader.GetString(type.Namespace);
    }

    /// <summary>
    /// Climbs in the same way, so a use inside a nested type is reported under the name of its
    /// outermost type, which is the one to look for in the source.
    /// </summary>
    private static string Name(MetadataReader reader, TypeDefinitionHandle handle)
    {
        var type = reader.GetTypeDefinition(handle);
        while (type.IsNested) type = reader.GetTypeDefinition(type.GetDeclaringType());
        return $"{reader.GetString(type.Namespace)}.{reader.GetString(type.Name)}";
    }

    private sealed class TypeCollector(MetadataReader reader)
    {
        /// <summary>
        /// Maps an opcode's numeric value to its description, whose operand type tells AddBody how
        /// many bytes follow. Built once by reflection over the static fields of OpCodes.
        /// </summary>
        private static readonly Dictionary<short, OpCode> OpCodesByValue = typeof(OpCodes)
            .GetFields(System.Reflection.BindingFlags.Public | System.Reflection.BindingFlags.Static)
            .Select(field => (OpCode)field.GetValue(null)!)
            .ToDictionary(code => code.Value);

        private readonly TypeSetProvider _provider = new();

        /// <summary>
        /// Adds to the caller's set and never clears it. The type itself may end up in it through
        /// its own members; Read drops such pairs because both ends have the same feature.
        /// </summary>
        public void CollectType(TypeDefinitionHandle handle, PEReader pe, HashSet<TypeDefinitionHandle> used)
        {
            var type = reader.GetTypeDefinition(handle);
            // Nil for interfaces, which have no base type; AddEntity ignores that.
            AddEntity(type.BaseType, used);
            foreach (var i in type.GetInterfaceImplementations()) AddEntity(reader.GetInterfaceImplementation(i).Interface, used);
            AddAttributes(type.GetCustomAttributes(), used);
            foreach (var f in type.GetFields())
            {
                var field = reader.GetFieldDefinition(f);
                // No generic context is needed, here or below, because the provider answers type
                // parameters with an empty set.
                used.UnionWith(field.DecodeSignature(_provider, null));
                AddAttributes(field.GetCustomAttributes(), used);
            }

            foreach (var p in type.GetProperties())
            {
                var property = reader.GetPropertyDefinition(p);
                // A property's signature has the shape of a method's: the return type is the
                // property's type, and the parameters are those of an indexer.
                AddSignature(property.DecodeSignature(_provider, null), used);
            }

            foreach (var m in type.GetMethods())
            {
                var method = reader.GetMethodDefinition(m);
                AddSignature(method.DecodeSignature(_provider, null), used);
                AddAttributes(method.GetCustomAttributes(), used);
                // An address of zero means there is no IL to read, as with abstract and interface
                // methods without a body.
                if (method.RelativeVirtualAddress != 0) AddBody(pe.GetMethodBody(method.RelativeVirtualAddress), used);
            }
        }

        private void AddSignature(MethodSignature<IEnumerable<TypeDefinitionHandle>> signature, HashSet<TypeDefinitionHandle> used)
        {
            used.UnionWith(signature.ReturnType);
            foreach (var parameter in signature.ParameterTypes) used.UnionWith(parameter);
        }

        private void AddAttributes(CustomAttributeHandleCollection attributes, HashSet<TypeDefinitionHandle> used)
        {
            // An attribute is recorded through its constructor, from which AddEntity gets the
            // declaring type.
            foreach (var a in attributes) AddEntity(reader.GetCustomAttribute(a).Constructor, used);
        }

        /// <summary>
        /// Collects the types of the local variables, then walks the instructions. Each operand
        /// must be consumed to its exact size, or the next operand byte would be taken for an
        /// opcode and the rest of the body misread.
        /// </summary>
        private void AddBody(MethodBodyBlock body, HashSet<TypeDefinitionHandle> used)
        {
            // Nil when the method declares no locals; there is then no signature to decode.
            if (!body.LocalSignature.IsNil)
            {
                var locals = reader.GetStandaloneSignature(body.LocalSignature).DecodeLocalSignature(_provider, null);
                foreach (var local in locals) used.UnionWith(local);
            }

            var il = body.GetILReader();
            while (il.RemainingBytes > 0)
            {
                short value = il.ReadByte();
                // 0xFE introduces a two-byte opcode. For ceq, the bytes FE 01 become 0xFE01, which
                // is -511 as a short and matches OpCode.Value; unchecked permits the wrap to a
                // negative number.
                if (value == 0xFE) value = unchecked((short)(0xFE00 | il.ReadByte()));
                var code = OpCodesByValue[value];
                switch (code.OperandType)
                {
                    case OperandType.InlineField:
                    case OperandType.InlineMethod:
                    case OperandType.InlineType:
                    case OperandType.InlineTok:
                        // These operands are four-byte metadata tokens naming a field, method or
                        // type, and are the instruction operands that lead to a type.
                        AddEntity(MetadataTokens.EntityHandle(il.ReadInt32()), used);
                        break;
                    case OperandType.InlineSwitch:
                        var targets = il.ReadInt32();
                        // The operand is a count followed by that many four-byte branch offsets.
                        // With 3 targets, ReadInt32 has moved past the count and 12 more bytes are
                        // skipped.
                        il.Offset += 4 * targets;
                        break;
                    case OperandType.InlineI8:
                    case OperandType.InlineR:
                        il.Offset += 8;
                        break;
                    case OperandType.InlineNone:
                        break;
                    case OperandType.ShortInlineBrTarget:
                    case OperandType.ShortInlineI:
                    case OperandType.ShortInlineVar:
                        il.Offset += 1;
                        break;
                    case OperandType.InlineVar:
                        il.Offset += 2;
                        break;
                    default:
                        // The remaining kinds take four bytes: long branches, 32-bit integers and
                        // floats, and string and signature tokens.
                        il.Offset += 4;
                        break;
                }
            }
        }

        /// <summary>
        /// Resolves a handle to the types behind it, recursing where one handle wraps another.
        /// Kinds without a case, such as a reference to a type in another assembly, add nothing.
        /// </summary>
        private void AddEntity(EntityHandle handle, HashSet<TypeDefinitionHandle> used)
        {
            if (handle.IsNil) return;
            switch (handle.Kind)
            {
                case HandleKind.TypeDefinition:
                    used.Add((TypeDefinitionHandle)handle);
                    break;
                case HandleKind.TypeSpecification:
                    used.UnionWith(reader.GetTypeSpecification((TypeSpecificationHandle)handle).DecodeSignature(_provider, null));
                    break;
                case HandleKind.FieldDefinition:
                    // Using a field or method counts as using the type that declares it, even if
                    // no signature mentions that type.
                    used.Add(reader.GetFieldDefinition((FieldDefinitionHandle)handle).GetDeclaringType());
                    break;
                case HandleKind.MethodDefinition:
                    used.Add(reader.GetMethodDefinition((MethodDefinitionHandle)handle).GetDeclaringType());
                    break;
                case HandleKind.MethodSpecification:
                    var specification = reader.GetMethodSpecification((MethodSpecificationHandle)handle);
                    // A generic method call names both the method and its type arguments, so
                    // Create<Foo>() adds the type declaring Create as well as Foo.
                    AddEntity(specification.Method, used);
                    foreach (var argument in specification.DecodeSignature(_provider, null)) used.UnionWith(argument);
                    break;
                case HandleKind.MemberReference:
                    var member = reader.GetMemberReference((MemberReferenceHandle)handle);
                    // The parent may be a constructed generic type. For a call to List<Foo>.Add it
                    // is the specification List<Foo>, which yields Foo although List itself lies
                    // in another assembly.
                    AddEntity(member.Parent, used);
                    // Methods and fields share this handle kind but have different signature
                    // formats, so the kind decides which decoder may be used.
                    if (member.GetKind() == MemberReferenceKind.Method)
                        AddSignature(member.DecodeMethodSignature(_provider, null), used);
                    else
                        used.UnionWith(member.DecodeFieldSignature(_provider, null));
                    break;
            }
        }
    }

    /// <summary>Decodes a signature into the types of this assembly it names; other assemblies' types name none.</summary>
    private sealed class TypeSetProvider : ISignatureTypeProvider<IEnumerable<TypeDefinitionHandle>, object?>
    {
        private static readonly IEnumerable<TypeDefinitionHandle> None = [];

        public IEnumerable<TypeDefinitionHandle> GetTypeFromDefinition(MetadataReader reader, TypeDefinitionHandle handle, byte rawTypeKind) => [handle];
        public IEnumerable<TypeDefinitionHandle> GetTypeFromReference(MetadataReader reader, TypeReferenceHandle handle, byte rawTypeKind) => None;
        public IEnumerable<TypeDefinitionHandle> GetTypeFromSpecification(MetadataReader reader, object? genericContext, TypeSpecificationHandle handle, byte rawTypeKind) =>
            reader.GetTypeSpecification(handle).DecodeSignature(this, genericContext);
        public IEnumerable<TypeDefinitionHandle> GetPrimitiveType(PrimitiveTypeCode typeCode) => None;
        public IEnumerable<TypeDefinitionHandle> GetGenericTypeParameter(object? genericContext, int index) => None;
        public IEnumerable<TypeDefinitionHandle> GetGenericMethodParameter(object? genericContext, int index) => None;
        /// <summary>
        /// Arrays, references, pointers and pinned types wrap one element type and pass its set
        /// through, so Foo[] counts as Foo.
        /// </summary>
        public IEnumerable<TypeDefinitionHandle> GetSZArrayType(IEnumerable<TypeDefinitionHandle> elementType) => elementType;
        public IEnumerable<TypeDefinitionHandle> GetArrayType(IEnumerable<TypeDefinitionHandle> elementType, ArrayShape shape) => elementType;
        public IEnumerable<TypeDefinitionHandle> GetByReferenceType(IEnumerable<TypeDefinitionHandle> elementType) => elementType;
        public IEnumerable<TypeDefinitionHandle> GetPointerType(IEnumerable<TypeDefinitionHandle> elementType) => elementType;
        public IEnumerable<TypeDefinitionHandle> GetPinnedType(IEnumerable<TypeDefinitionHandle> elementType) => elementType;
        public IEnumerable<TypeDefinitionHandle> GetFunctionPointerType(MethodSignature<IEnumerable<TypeDefinitionHandle>> signature) =>
            signature.ParameterTypes.SelectMany(type => type).Concat(signature.ReturnType);
        /// <summary>
        /// Joins the generic type with its arguments at any depth: Dictionary&lt;Foo,
        /// List&lt;Bar&gt;&gt; gives Foo and Bar, the collections being foreign.
        /// </summary>
        public IEnumerable<TypeDefinitionHandle> GetGenericInstantiation(IEnumerable<TypeDefinitionHandle> genericType,
            ImmutableArray<IEnumerable<TypeDefinitionHandle>> typeArguments) => genericType.Concat(typeArguments.SelectMany(type => type));
        /// <summary>
        /// Just the type being modified counts; the modifier's own set is left out.
        /// </summary>
        public IEnumerable<TypeDefinitionHandle> GetModifiedType(IEnumerable<TypeDefinitionHandle> modifier,
            IEnumerable<TypeDefinitionHandle> unmodifiedType, bool isRequired) => unmodifiedType;
    }
}
