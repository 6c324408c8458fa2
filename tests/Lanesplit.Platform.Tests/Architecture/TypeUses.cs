/*
 * Walks an assembly's metadata and IL and returns each distinct pair of a type and another type it
 * names. Read opens the file and hands it to a Scan, whose Run sets the current user and reads
 * that type's declarations and method bodies. Tokens go through Use, which reduces members to
 * types; signatures go through the decoder, which calls back into the Scan's Get methods. Both
 * ways end in Add, which credits the current user, so that field must be set before anything is
 * read.
 */
using System.Collections.Immutable;
using System.Reflection.Emit;
using System.Reflection.Metadata;
using System.Reflection.Metadata.Ecma335;
using System.Reflection.PortableExecutable;

namespace Lanesplit.Platform.Tests.Architecture;

/// <summary>A type as an assembly names it: the assembly that defines it, its namespace and its name.</summary>
public readonly record struct TypeName(string assembly, string ns, string name)
{
    public override string ToString() => ns.Length == 0 ? name : $"{ns}.{name}";
}

/// <summary>One type of an assembly names another: in a signature, a base, an attribute or its IL.</summary>
public readonly record struct TypeUse(TypeName user, TypeName used);

/// <summary>
/// Reads the types each type of a compiled assembly uses, from its metadata alone (nothing is loaded):
/// bases and interfaces, field, method, property and local signatures, attributes, caught exceptions,
/// and every type, method and field token in the IL. A compiler-made nested type (a lambda's closure,
/// a routine's state machine) counts as its outer type.
/// </summary>
public static class TypeUses
{
    public static IReadOnlyCollection<TypeUse> Read(string assemblyPath)
    {
        using var pe = new PEReader(File.OpenRead(assemblyPath));
        // Run fills its set before the reader is disposed, so the result does not depend on the
        // open file.
        return new Scan(pe).Run();
    }

    sealed class Scan : ISignatureTypeProvider<int, object?>
    {
        readonly PEReader pe;
        readonly MetadataReader md;
        readonly string self;
        readonly HashSet<TypeUse> uses = new();
        /// <summary>
        /// The type being read, or its outermost type when it is nested.
        /// </summary>
        TypeName user;

        public Scan(PEReader pe)
        {
            this.pe = pe;
            md = pe.GetMetadataReader();
            self = md.GetString(md.GetAssemblyDefinition().Name);
        }

        public IReadOnlyCollection<TypeUse> Run()
        {
            // Nested types have rows of their own here, so closures are scanned like other types
            // and NameOf credits them to the outer one.
            foreach (var h in md.TypeDefinitions)
            {
                user = NameOf(h);
                ReadType(md.GetTypeDefinition(h));
            }
            return uses;
        }

        void ReadType(TypeDefinition t)
        {
            Use(t.BaseType);
            foreach (var i in t.GetInterfaceImplementations()) Use(md.GetInterfaceImplementation(i).Interface);
            UseAttributes(t.GetCustomAttributes());
            foreach (var f in t.GetFields())
            {
                var field = md.GetFieldDefinition(f);
                field.DecodeSignature(this, null);
                UseAttributes(field.GetCustomAttributes());
            }
            foreach (var p in t.GetProperties())
            {
                var property = md.GetPropertyDefinition(p);
                property.DecodeSignature(this, null);
                UseAttributes(property.GetCustomAttributes());
            }
            foreach (var e in t.GetEvents()) Use(md.GetEventDefinition(e).Type);
            foreach (var m in t.GetMethods()) ReadMethod(md.GetMethodDefinition(m));
        }

        void ReadMethod(MethodDefinition m)
        {
            m.DecodeSignature(this, null);
            UseAttributes(m.GetCustomAttributes());
            foreach (var p in m.GetParameters()) UseAttributes(md.GetParameter(p).GetCustomAttributes());
            // An address of 0 means there is no IL body, as with abstract methods.
            if (m.RelativeVirtualAddress == 0) return;
            var body = pe.GetMethodBody(m.RelativeVirtualAddress);
            if (!body.LocalSignature.IsNil) md.GetStandaloneSignature(body.LocalSignature).DecodeLocalSignature(this, null);
            // Finally, fault and filter regions have a nil catch type, which Use skips.
            foreach (var region in body.ExceptionRegions) Use(region.CatchType);
            ReadIL(body.GetILReader());
        }

        void ReadIL(BlobReader il)
        {
            // The stream has no separators: each operand must be consumed at its exact size, or
            // its leftover bytes would be read as op codes.
            while (il.RemainingBytes > 0)
            {
                int code = il.ReadByte();
                // 0xFE introduces a two-byte op code: the bytes FE 01 become 0xFE01, the form the
                // table is keyed by.
                if (code == 0xFE) code = 0xFE00 | il.ReadByte();
                switch (OpCodeTable.Operand(code))
                {
                    case OperandType.InlineField or OperandType.InlineMethod or OperandType.InlineTok or OperandType.InlineType:
                        Use(MetadataTokens.EntityHandle(il.ReadInt32()));
                        break;
                    case OperandType.InlineSig:
                        // An indirect call carries a signature instead of a method, so its
                        // parameter and return types are recorded.
                        var sig = (StandaloneSignatureHandle)MetadataTokens.EntityHandle(il.ReadInt32());
                        md.GetStandaloneSignature(sig).DecodeMethodSignature(this, null);
                        break;
                    case OperandType.InlineSwitch:
                        // A switch holds a count and then that many four-byte targets: with 3
                        // targets, 4 bytes are read and 12 skipped.
                        int targets = il.ReadInt32();
                        il.Offset += 4 * targets;
                        break;
                    case var other:
                        il.Offset += OpCodeTable.Size(other);
                        break;
                }
            }
        }

        void UseAttributes(CustomAttributeHandleCollection attributes)
        {
            foreach (var a in attributes) Use(md.GetCustomAttribute(a).Constructor);
        }

        /// <summary>
        /// Turns the token kinds below into recorded types, going from a member to its declaring
        /// type; other kinds record nothing.
        /// </summary>
        void Use(EntityHandle h)
        {
            if (h.IsNil) return;
            switch (h.Kind)
            {
                case HandleKind.TypeDefinition: Add(NameOf((TypeDefinitionHandle)h)); break;
                case HandleKind.TypeReference: Add(NameOf((TypeReferenceHandle)h)); break;
                // A type specification is a constructed type, such as a list of SceneNode, and
                // decoding it records both the list and the element type.
                case HandleKind.TypeSpecification: md.GetTypeSpecification((TypeSpecificationHandle)h).DecodeSignature(this, null); break;
                case HandleKind.FieldDefinition: Use(md.GetFieldDefinition((FieldDefinitionHandle)h).GetDeclaringType()); break;
                case HandleKind.MethodDefinition: Use(md.GetMethodDefinition((MethodDefinitionHandle)h).GetDeclaringType()); break;
                case HandleKind.MemberReference: UseMember(md.GetMemberReference((MemberReferenceHandle)h)); break;
                case HandleKind.MethodSpecification:
                    var generic = md.GetMethodSpecification((MethodSpecificationHandle)h);
                    Use(generic.Method);
                    generic.DecodeSignature(this, null);
                    break;
            }
        }

        void UseMember(MemberReference member)
        {
            // The parent may itself be a constructed generic type, so it goes back through Use.
            Use(member.Parent);
            if (member.GetKind() == MemberReferenceKind.Field) member.DecodeFieldSignature(this, null);
            else member.DecodeMethodSignature(this, null);
        }

        void Add(TypeName used)
        {
            // A type's uses of itself are left out, and with them those between it and its nested
            // types, which share its name.
            if (used != user) uses.Add(new TypeUse(user, used));
        }

        TypeName NameOf(TypeDefinitionHandle h)
        {
            var t = md.GetTypeDefinition(h);
            var outer = t.GetDeclaringType();
            // Recurses to the outermost type, because a nested type's row has no namespace of its
            // own; a closure inside AreaTests is named AreaTests.
            if (!outer.IsNil) return NameOf(outer);
            return new TypeName(self, md.GetString(t.Namespace), md.GetString(t.Name));
        }

        TypeName NameOf(TypeReferenceHandle h)
        {
            var t = md.GetTypeReference(h);
            // For a nested type the scope is the enclosing type, so NameOf climbs until it meets
            // an assembly; other scopes are credited to the assembly being read.
            var scope = t.ResolutionScope;
            return scope.Kind switch
            {
                HandleKind.TypeReference => NameOf((TypeReferenceHandle)scope),
                HandleKind.AssemblyReference => new TypeName(md.GetString(md.GetAssemblyReference((AssemblyReferenceHandle)scope).Name), md.GetString(t.Namespace), md.GetString(t.Name)),
                _ => new TypeName(self, md.GetString(t.Namespace), md.GetString(t.Name)),
            };
        }

        // Signature decoding: the result type is unused, each named type is recorded as it is met.
        public int GetTypeFromDefinition(MetadataReader reader, TypeDefinitionHandle handle, byte rawTypeKind) { Add(NameOf(handle)); return 0; }
        public int GetTypeFromReference(MetadataReader reader, TypeReferenceHandle handle, byte rawTypeKind) { Add(NameOf(handle)); return 0; }
        public int GetTypeFromSpecification(MetadataReader reader, object? context, TypeSpecificationHandle handle, byte rawTypeKind) { Use(handle); return 0; }
        public int GetArrayType(int elementType, ArrayShape shape) => 0;
        public int GetByReferenceType(int elementType) => 0;
        public int GetFunctionPointerType(MethodSignature<int> signature) => 0;
        /// <summary>
        /// The generic type and its arguments have each been through a callback by now, so nothing
        /// is left to record.
        /// </summary>
        public int GetGenericInstantiation(int genericType, ImmutableArray<int> typeArguments) => 0;
        /// <summary>
        /// A type parameter names no type, so the null context passed to the decoder is enough.
        /// </summary>
        public int GetGenericMethodParameter(object? genericContext, int index) => 0;
        public int GetGenericTypeParameter(object? genericContext, int index) => 0;
        public int GetModifiedType(int modifier, int unmodifiedType, bool isRequired) => 0;
        public int GetPinnedType(int elementType) => 0;
        public int GetPointerType(int elementType) => 0;
        public int GetPrimitiveType(PrimitiveTypeCode typeCode) => 0;
        public int GetSZArrayType(int elementType) => 0;
    }

    /// <summary>The operand kind of every IL op code, taken from the runtime's own table.</summary>
    static class OpCodeTable
    {
        /// <summary>
        /// Op code values are signed 16-bit numbers, so two-byte codes are negative; the mask turns
        /// them into the 0xFE01 form that ReadIL builds.
        /// </summary>
        static readonly Dictionary<int, OperandType> operands = typeof(OpCodes).GetFields()
            .Select(f => (OpCode)f.GetValue(null)!)
            .ToDictionary(o => o.Value & 0xFFFF, o => o.OperandType);

        /// <summary>
        /// Without the operand's size the walk cannot find the next op code, so an unknown code
        /// throws.
        /// </summary>
        public static OperandType Operand(int code) =>
            operands.TryGetValue(code, out var kind) ? kind : throw new InvalidDataException($"unknown IL op code 0x{code:X}");

        /// <summary>
        /// Gives the bytes to skip after an op code. The default of 4 covers long branches, int and
        /// float constants and string tokens; ReadIL handles a switch itself, as its length varies.
        /// </summary>
        public static int Size(OperandType kind) => kind switch
        {
            OperandType.InlineNone => 0,
            OperandType.ShortInlineBrTarget or OperandType.ShortInlineI or OperandType.ShortInlineVar => 1,
            OperandType.InlineVar => 2,
            OperandType.InlineI8 or OperandType.InlineR => 8,
            _ => 4,
        };
    }
}
