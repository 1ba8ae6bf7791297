/*
 * Maps the outermost types of an assembly to the sets of its own types they refer to, by reading
 * metadata and IL without loading the assembly for execution. The constructor opens the file and
 * runs Read on the type rows, so Names is filled when it returns. Read sends signatures through
 * SignatureProvider and handles through AddEntity into one set per owner, while ReadBody finds the
 * tokens in the IL with the operand sizes from OperandOf. Both routes name a type through
 * Outermost and FullName, which keeps keys and set entries comparable.
 */
using System.Collections.Immutable;
using System.Reflection.Metadata;
using System.Reflection.Metadata.Ecma335;
using System.Reflection.PortableExecutable;

namespace Limbclash.Game.Tests;

/// <summary>
/// Which of an assembly's own types each of its types names: in its base type and interfaces, its fields' and
/// methods' signatures, its attributes and every token of its method bodies (calls, field accesses, casts, new
/// objects, generic arguments). Compiler-made types (closures, iterators, async state machines) count as the type
/// they are nested in, so a lambda's reference is its writer's. Types of other assemblies are not listed.
/// </summary>
public sealed class TypeReferences
{
    /// <summary>
    /// Reads memory that pe owns, so pe must not be disposed while this reader is still in use.
    /// </summary>
    readonly MetadataReader reader;
    readonly PEReader pe;
    readonly Dictionary<string, HashSet<string>> names = new(StringComparer.Ordinal);

    public TypeReferences(string assemblyPath)
    {
        pe = new PEReader(File.OpenRead(assemblyPath));
        reader = pe.GetMetadataReader();
        // TypeDefinitions has rows for nested types too, so closures and iterators are reached
        // here without recursion.
        foreach (TypeDefinitionHandle handle in reader.TypeDefinitions) Read(handle);
    }

    /// <summary>Each named type (outermost, full name) with the full names of the assembly's types it names.</summary>
    public IReadOnlyDictionary<string, HashSet<string>> Names => names;

    /// <summary>The namespace of a full name as this class writes it ("A.B.Type" → "A.B").</summary>
    public static string NamespaceOf(string fullName)
    {
        int dot = fullName.LastIndexOf('.');
        // A name without a dot is a type outside any namespace, which FullName writes bare; the
        // result is then the empty string.
        return dot < 0 ? "" : fullName[..dot];
    }

    void Read(TypeDefinitionHandle handle)
    {
        TypeDefinition type = reader.GetTypeDefinition(handle);
        string owner = FullName(Outermost(handle));
        if (owner == "<Module>") return;
        // A nested type joins the set its outer type or a sibling has begun, in whichever order
        // the rows come. The entry is made before anything is added, so a type that names no other
        // own type still appears, with an empty set.
        if (!names.TryGetValue(owner, out HashSet<string>? set)) names[owner] = set = new HashSet<string>(StringComparer.Ordinal);

        AddEntity(set, type.BaseType);
        foreach (InterfaceImplementationHandle i in type.GetInterfaceImplementations())
            AddEntity(set, reader.GetInterfaceImplementation(i).Interface);
        AddAttributes(set, type.GetCustomAttributes());
        foreach (FieldDefinitionHandle f in type.GetFields())
        {
            FieldDefinition field = reader.GetFieldDefinition(f);
            // A null context is enough, as no provider method looks into it: generic parameters
            // decode to no names.
            set.UnionWith(field.DecodeSignature(Provider, null));
            AddAttributes(set, field.GetCustomAttributes());
        }
        // Attributes alone are read here, because a property's type also stands in the signatures
        // of its accessors, which GetMethods returns.
        foreach (PropertyDefinitionHandle p in type.GetProperties())
            AddAttributes(set, reader.GetPropertyDefinition(p).GetCustomAttributes());
        foreach (MethodDefinitionHandle m in type.GetMethods())
        {
            MethodDefinition method = reader.GetMethodDefinition(m);
            MethodSignature<ImmutableArray<string>> signature = method.DecodeSignature(Provider, null);
            set.UnionWith(signature.ReturnType);
            foreach (ImmutableArray<string> parameter in signature.ParameterTypes) set.UnionWith(parameter);
            AddAttributes(set, method.GetCustomAttributes());
            // An address of zero marks a method without IL, such as an abstract or extern one,
            // which has no body to fetch.
            if (method.RelativeVirtualAddress != 0) ReadBody(set, pe.GetMethodBody(method.RelativeVirtualAddress));
        }
        // References between a type and its nested types come out as the owner's own name and are
        // dropped. This runs at the end of each row, so a name that a later nested type puts back
        // is removed again.
        set.Remove(owner);
    }

    void ReadBody(HashSet<string> set, MethodBodyBlock body)
    {
        if (!body.LocalSignature.IsNil)
        {
            StandaloneSignature locals = reader.GetStandaloneSignature(body.LocalSignature);
            foreach (ImmutableArray<string> local in locals.DecodeLocalSignature(Provider, null)) set.UnionWith(local);
        }
        BlobReader il = body.GetILReader();
        // IL has no marks between instructions: one wrong operand size would make operand bytes
        // read as opcodes, and tokens would be missed or invented.
        while (il.RemainingBytes > 0)
        {
            int code = il.ReadByte();
            // 0xFE opens a two-byte opcode, and the pair is folded into one number: the bytes FE
            // 06 become 0xFE06, whose four-byte token comes next.
            if (code == 0xFE) code = 0xFE00 | il.ReadByte();
            switch (OperandOf(code))
            {
                case Operand.None: break;
                case Operand.One: il.Offset += 1; break;
                case Operand.Two: il.Offset += 2; break;
                case Operand.Four: il.Offset += 4; break;
                case Operand.Eight: il.Offset += 8; break;
                case Operand.Switch:
                    // The operand is a count followed by that many four-byte offsets: for 3
                    // targets, 4 bytes are read and 12 skipped.
                    int targets = il.ReadInt32();
                    il.Offset += 4 * targets;
                    break;
                case Operand.Token:
                    AddEntity(set, MetadataTokens.EntityHandle(il.ReadInt32()));
                    break;
            }
        }
    }

    void AddAttributes(HashSet<string> set, CustomAttributeHandleCollection attributes)
    {
        // The constructor's handle stands for the attribute, since AddEntity resolves a method to
        // its declaring type.
        foreach (CustomAttributeHandle a in attributes) AddEntity(set, reader.GetCustomAttribute(a).Constructor);
    }

    void AddEntity(HashSet<string> set, EntityHandle handle)
    {
        if (handle.IsNil) return;
        // Kinds without a case add nothing; a TypeReference, the usual form of another assembly's
        // type, ends here.
        switch (handle.Kind)
        {
            case HandleKind.TypeDefinition:
                set.Add(FullName(Outermost((TypeDefinitionHandle)handle)));
                break;
            case HandleKind.TypeSpecification:
                // A specification is a constructed type, such as an array or generic instance: a
                // List of an own type adds that type, though List itself is left out.
                set.UnionWith(reader.GetTypeSpecification((TypeSpecificationHandle)handle).DecodeSignature(Provider, null));
                break;
            case HandleKind.MethodDefinition:
                set.Add(FullName(Outermost(reader.GetMethodDefinition((MethodDefinitionHandle)handle).GetDeclaringType())));
                break;
            case HandleKind.FieldDefinition:
                set.Add(FullName(Outermost(reader.GetFieldDefinition((FieldDefinitionHandle)handle).GetDeclaringType())));
                break;
            case HandleKind.MemberReference:
                // The parent decides: a member of an own generic type has a specification as
                // parent and is decoded, while a member of an outside class has a TypeReference
                // and adds nothing.
                AddEntity(set, reader.GetMemberReference((MemberReferenceHandle)handle).Parent);
                break;
            case HandleKind.MethodSpecification:
                MethodSpecification instantiation = reader.GetMethodSpecification((MethodSpecificationHandle)handle);
                AddEntity(set, instantiation.Method);
                // Type arguments are kept apart from the method, so an outside generic method
                // called with an own type still adds that type.
                foreach (ImmutableArray<string> argument in instantiation.DecodeSignature(Provider, null)) set.UnionWith(argument);
                break;
        }
    }

    TypeDefinitionHandle Outermost(TypeDefinitionHandle handle)
    {
        while (true)
        {
            TypeDefinitionHandle outer = reader.GetTypeDefinition(handle).GetDeclaringType();
            if (outer.IsNil) return handle;
            handle = outer;
        }
    }

    /// <summary>
    /// Expects an outermost type: metadata leaves a nested type's namespace empty, so its name
    /// would come out without one.
    /// </summary>
    string FullName(TypeDefinitionHandle handle)
    {
        TypeDefinition type = reader.GetTypeDefinition(handle);
        string ns = reader.GetString(type.Namespace), name = reader.GetString(type.Name);
        return ns.Length == 0 ? name : ns + "." + name;
    }

    enum Operand { None, One, Two, Four, Eight, Switch, Token }

    /// <summary>
    /// Gives the operand's size, or Token where it may name a type or member. The string token of
    /// ldstr (0x72) counts as four plain bytes, because EntityHandle rejects string tokens.
    /// </summary>
    static Operand OperandOf(int code) => code switch
    {
        >= 0x0E and <= 0x13 or 0x1F or >= 0x2B and <= 0x37 or 0xDE or 0xFE12 => Operand.One,
        >= 0xFE09 and <= 0xFE0E => Operand.Two,
        0x20 or 0x22 or >= 0x38 and <= 0x44 or 0xDD or 0x72 or 0x29 => Operand.Four,
        0x21 or 0x23 => Operand.Eight,
        0x45 => Operand.Switch,
        0x27 or 0x28 or 0x6F or 0x70 or 0x71 or 0x73 or 0x74 or 0x75 or 0x79 or >= 0x7B and <= 0x81 or 0x8C or 0x8D
            or 0x8F or 0xA3 or 0xA4 or 0xA5 or 0xC2 or 0xC6 or 0xD0 or 0xFE06 or 0xFE07 or 0xFE15 or 0xFE16 or 0xFE1C
            => Operand.Token,
        _ => Operand.None,
    };

    SignatureProvider Provider => provider ??= new SignatureProvider(this);
    SignatureProvider? provider;

    /// <summary>Decodes a signature into the assembly's own types it names.</summary>
    sealed class SignatureProvider(TypeReferences owner) : ISignatureTypeProvider<ImmutableArray<string>, object?>
    {
        /// <summary>
        /// Empty rather than default, because enumerating a default ImmutableArray throws.
        /// </summary>
        static readonly ImmutableArray<string> None = ImmutableArray<string>.Empty;

        public ImmutableArray<string> GetTypeFromDefinition(MetadataReader r, TypeDefinitionHandle handle, byte rawTypeKind)
            => [owner.FullName(owner.Outermost(handle))];
        public ImmutableArray<string> GetTypeFromReference(MetadataReader r, TypeReferenceHandle handle, byte rawTypeKind) => None;
        public ImmutableArray<string> GetTypeFromSpecification(MetadataReader r, object? context, TypeSpecificationHandle handle, byte rawTypeKind)
            => r.GetTypeSpecification(handle).DecodeSignature(this, context);
        public ImmutableArray<string> GetPrimitiveType(PrimitiveTypeCode typeCode) => None;
        /// <summary>
        /// Arrays, references, pointers and pinned locals name just what their element names, so
        /// its list passes through.
        /// </summary>
        public ImmutableArray<string> GetSZArrayType(ImmutableArray<string> elementType) => elementType;
        public ImmutableArray<string> GetArrayType(ImmutableArray<string> elementType, ArrayShape shape) => elementType;
        public ImmutableArray<string> GetByReferenceType(ImmutableArray<string> elementType) => elementType;
        public ImmutableArray<string> GetPointerType(ImmutableArray<string> elementType) => elementType;
        public ImmutableArray<string> GetPinnedType(ImmutableArray<string> elementType) => elementType;
        public ImmutableArray<string> GetModifiedType(ImmutableArray<string> modifier, ImmutableArray<string> unmodifiedType, bool isRequired)
            => unmodifiedType;
        /// <summary>
        /// A Dictionary from string to an own type joins none, none and that type. Repeated names
        /// may remain in the list; the sets absorb them.
        /// </summary>
        public ImmutableArray<string> GetGenericInstantiation(ImmutableArray<string> genericType, ImmutableArray<ImmutableArray<string>> typeArguments)
        {
            ImmutableArray<string>.Builder all = ImmutableArray.CreateBuilder<string>();
            all.AddRange(genericType);
            foreach (ImmutableArray<string> argument in typeArguments) all.AddRange(argument);
            return all.ToImmutable();
        }
        /// <summary>
        /// A parameter such as T names no type itself; the type put in its place is collected where
        /// the instantiation is decoded.
        /// </summary>
        public ImmutableArray<string> GetGenericMethodParameter(object? context, int index) => None;
        public ImmutableArray<string> GetGenericTypeParameter(object? context, int index) => None;
        public ImmutableArray<string> GetFunctionPointerType(MethodSignature<ImmutableArray<string>> signature)
        {
            ImmutableArray<string>.Builder all = ImmutableArray.CreateBuilder<string>();
            all.AddRange(signature.ReturnType);
            foreach (ImmutableArray<string> parameter in signature.ParameterTypes) all.AddRange(parameter);
            return all.ToImmutable();
        }
    }
}
