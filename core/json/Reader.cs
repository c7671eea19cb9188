using System.Collections;
using System.Runtime.InteropServices;

namespace Trn.JSON;

/// <summary>Reads JSON text in two passes: the lexer makes a flat token list, the translator builds values from it.</summary>
public sealed class Reader
{
    private readonly Lexer lexer;
    private readonly Translator translator;

    internal Reader(TypeShapeCache shapes, bool ignoreUnknownIVars, TypeNameResolver resolver, string polymorphicTypeKey)
    {
        lexer = new Lexer(polymorphicTypeKey);
        translator = new Translator(shapes, ignoreUnknownIVars, resolver);
    }

    /// <summary>Kind of a token.</summary>
    public enum TokenType
    {
        Object = 0,
        Array = 1,
        Quoted = 2,
        Literal = 3,
    }

    /// <summary>Reads one value of <paramref name="type"/> from the text, filling <paramref name="instance"/> when given; text after it is ignored.</summary>
    public object? Read(Type type, string json, object? instance)
    {
        translator.SetTokenEnumerator(lexer.Tokenize(json));
        return translator.ReadNextValue(type, instance);
    }

    /// <summary>As <see cref="Read(Type, string, object)"/>; null for a null value, an invalid-cast error for a value that is no <typeparamref name="T"/>.</summary>
    public T? Read<T>(string json, T? instance) => Read(typeof(T), json, instance) is { } value ? (T)value : default;

    /// <summary>One token: an object or array with its item count, or the text of a quoted string or a bare literal.</summary>
    public struct Token
    {
        private readonly string source;
        private int start;
        private int length;
        private bool escaped;

        internal Token(string source, TokenType type, int start, int length, bool escaped, int depthLevel)
        {
            this.source = source;
            this.start = start;
            this.length = length;
            this.escaped = escaped;
            Type = type;
            DepthLevel = depthLevel;
        }

        public TokenType Type { get; }

        /// <summary>Members of an object, elements of an array.</summary>
        public int ItemsCount { get; private set; }

        /// <summary>Number of objects and arrays open when the token was made.</summary>
        public int DepthLevel { get; }

        /// <summary>The text of a quoted string or literal; for an object its type name or null.</summary>
        public readonly string? Value => length < 0 ? null : escaped ? StringEscaper.Unescape(Text) : Text.ToString();

        internal readonly ReadOnlySpan<char> Text => length < 0 ? default : source.AsSpan(start, length);

        internal readonly bool IsEscaped => escaped;

        internal readonly bool HasName => length >= 0;

        internal readonly bool IsNull => Type == TokenType.Literal && Text.SequenceEqual("null");

        internal void CountItem() => ItemsCount++;

        internal void Name(int nameStart, int nameLength, bool nameEscaped)
        {
            start = nameStart;
            length = nameLength;
            escaped = nameEscaped;
        }
    }

    /// <summary>Turns text into the token list; the list is reused by every call.</summary>
    public readonly struct Lexer
    {
        private readonly List<Token> tokens;
        private readonly Tokenizer tokenizer;

        public Lexer(string polymorphicTypeKey)
        {
            tokens = new List<Token>(256);
            tokenizer = new Tokenizer(polymorphicTypeKey);
        }

        public List<Token> Tokenize(string json)
        {
            tokens.Clear();
            tokenizer.Run(json, tokens);
            return tokens;
        }
    }

    /// <summary>Builds values from the tokens, asking the converters first; converters use it to read their values.</summary>
    public sealed class Translator
    {
        private static readonly List<Token> NoTokens = [];
        private readonly TypeShapeCache shapes;
        private readonly bool ignoreUnknownIVars;
        private readonly TypeNameResolver resolver;
        private List<Token> tokens = NoTokens;
        private int position = -1;

        internal Translator(TypeShapeCache shapes, bool ignoreUnknownIVars, TypeNameResolver resolver)
        {
            this.shapes = shapes;
            this.ignoreUnknownIVars = ignoreUnknownIVars;
            this.resolver = resolver;
        }

        public Token CurrentToken => tokens[position];

        /// <summary>Reads from the start of <paramref name="list"/>.</summary>
        public void SetTokenEnumerator(List<Token> list)
        {
            tokens = list;
            position = -1;
        }

        /// <summary>Moves to the next token and reads the value that starts there.</summary>
        public object? ReadNextValue(Type? expectedType, object? instance = null) =>
            ReadNextValue(expectedType is null || expectedType == typeof(object) ? null : shapes.Get(expectedType), instance);

        /// <summary>Reads the value at the current token by the built-in rules, bypassing converters.</summary>
        public object? ReadDefaultValue(Type expectedType, object? instance = null) => ReadDefault(shapes.Get(expectedType), instance);

        public object ReadDictionaryBody(Type type, int count)
        {
            var (keyType, valueType) = DictionaryTypes(type);
            var keyShape = ShapeOrUntyped(keyType);
            var valueShape = valueType is null ? null : ShapeOrUntyped(valueType);
            var dictionary = shapes.Get(type).Factory.Create();
            var add = dictionary as IDictionary;
            var addMethod = add is null ? type.GetMethod("Add", [keyType, valueType ?? typeof(object)]) : null;
            for (var i = 0; i < count; i++)
            {
                // A bare null key or a repeated key is damaged text, not a dictionary error of the caller.
                var key = ReadNextValue(keyShape, null) ?? throw new JSONException("JSON string is corrupted");
                var value = ReadNextValue(valueShape, null);
                if (add is not null)
                {
                    if (add.Contains(key))
                    {
                        throw new JSONException("JSON object repeats the key \"" + key + "\"");
                    }

                    add.Add(key, value);
                }
                else
                {
                    addMethod!.Invoke(dictionary, [key, value]);
                }
            }

            return dictionary;
        }

        public object ReadCollectionBody(Type type, int count)
        {
            if (type.IsArray)
            {
                var elementType = type.GetElementType()!;
                var array = Array.CreateInstance(elementType, count);
                var elementShape = ShapeOrUntyped(elementType);
                for (var i = 0; i < count; i++)
                {
                    array.SetValue(ReadNextValue(elementShape, null), i);
                }

                return array;
            }

            if (!type.IsGenericType)
            {
                throw new JSONException("Cannot instantiate unknown collection type " + type.FullName);
            }

            var element = type.GetGenericArguments()[0];
            var collection = shapes.Get(type).Factory.Create();
            var list = collection as IList;
            var addMethod = list is null ? type.GetMethod("Add", [element]) : null;
            var shape = ShapeOrUntyped(element);
            for (var i = 0; i < count; i++)
            {
                var value = ReadNextValue(shape, null);
                if (list is not null)
                {
                    list.Add(value);
                }
                else
                {
                    addMethod!.Invoke(collection, [value]);
                }
            }

            return collection;
        }

        /// <summary>Reads <paramref name="count"/> pairs into a new instance of <paramref name="type"/>.</summary>
        public object ReadObjectBody(Type type, int count) => ReadObject(shapes.Get(type), count, null);

        /// <summary>Reads <paramref name="count"/> pairs into <paramref name="instance"/>; absent members keep their values.</summary>
        public object ReadObjectBody(Type type, int count, object instance) => ReadObject(shapes.Get(type), count, instance);

        private object ReadObject(TypeShape shape, int count, object? instance)
        {
            instance ??= shape.Factory.Create();
            var members = shape.Members;
            var expected = 0;
            for (var i = 0; i < count; i++)
            {
                ref readonly var key = ref Next();
                var member = members.Find(key.IsEscaped ? key.Value : key.Text, ref expected);
                if (member is not null)
                {
                    var current = member.FillsInPlace ? member.Get(instance) : null;
                    member.Set(instance, ReadNextValue(member.Shape, current));
                }
                else if (ignoreUnknownIVars)
                {
                    SkipValue();
                }
                else
                {
                    throw new JSONException(
                        "Can't find field/property for serialized key " + key.Value + " for type " + shape.Type.FullName);
                }
            }

            return instance;
        }

        private object? ReadNextValue(TypeShape? shape, object? instance)
        {
            ref readonly var token = ref Next();
            if (token.IsNull)
            {
                return null;
            }

            if (shape is null)
            {
                return ReadUntyped(token);
            }

            return shape.Converter is { } converter ? converter.Read(this, shape.Type) : ReadDefault(shape, instance);
        }

        private object? ReadDefault(TypeShape shape, object? instance)
        {
            if (shape.Underlying is { } underlying)
            {
                shape = shapes.Get(underlying);
            }

            ref readonly var token = ref Current();
            if (token.Type == TokenType.Object && token.HasName)
            {
                return ReadPolymorphic(token, shape.Type);
            }

            return shape.ReadKind switch
            {
                ValueKind.Dictionary => ReadDictionaryBody(shape.Type, token.ItemsCount),
                ValueKind.Collection => ReadCollectionBody(shape.Type, token.ItemsCount),
                ValueKind.Object => ReadObject(shape, token.ItemsCount, instance),
                _ => ScalarReader.Read(shape, token),
            };
        }

        private object? ReadUntyped(in Token token)
        {
            switch (token.Type)
            {
                case TokenType.Object when token.HasName:
                    return ReadPolymorphic(token, typeof(object));
                case TokenType.Object:
                    return ReadDictionaryBody(typeof(Dictionary<object, object>), token.ItemsCount);
                case TokenType.Array:
                    return ReadCollectionBody(typeof(List<object>), token.ItemsCount);
                case TokenType.Quoted:
                    return token.Value;
                default:
                    return ScalarReader.Untyped(token.Text);
            }
        }

        private object ReadPolymorphic(in Token token, Type declaredType) =>
            ReadObject(shapes.Get(resolver.Resolve(token.Value!, declaredType)), token.ItemsCount, null);

        // A value of unknown key: the token and, for a container, everything nested in it.
        private void SkipValue()
        {
            var depth = Next().DepthLevel;
            while (position + 1 < tokens.Count && tokens[position + 1].DepthLevel > depth)
            {
                position++;
            }
        }

        private ref readonly Token Next()
        {
            if (++position >= tokens.Count)
            {
                position = tokens.Count;
                throw new JSONException("Attempting to read Token out of range");
            }

            return ref Current();
        }

        private ref readonly Token Current() => ref CollectionsMarshal.AsSpan(tokens)[position];

        private TypeShape? ShapeOrUntyped(Type type) => type == typeof(object) ? null : shapes.Get(type);

        private static (Type Key, Type? Value) DictionaryTypes(Type type)
        {
            if (!type.IsGenericType)
            {
                return (typeof(string), null);
            }

            var arguments = type.GetGenericArguments();
            return arguments.Length == 2
                ? (arguments[0], arguments[1])
                : throw new JSONException("Generic type " + type.FullName + " is not supported");
        }
    }
}
