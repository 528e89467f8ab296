/*
 * Uses reflection to list the fields of a record type that JSON reading and writing work through.
 * For hands out one shared contract per type and builds it on first use. Fields gives the order
 * for walking a record, while Find looks up the same RecordField objects by key.
 */
using System;
using System.Collections;
using System.Collections.Concurrent;
using System.Collections.Generic;
using System.Linq;
using System.Reflection;

namespace Knockabout.Platform.Core;

/// <summary>The fields of one record type in declaration order, looked up once per type.</summary>
internal sealed class RecordContract
{
    private static readonly ConcurrentDictionary<Type, RecordContract> Cache = new();
    private readonly Dictionary<string, RecordField> _byName;

    private RecordContract(Type type)
    {
        Type = type;
        Fields = DeclaredFields(type).Select(f => new RecordField(f, ValueShape.For(f.FieldType, $"{type.Name}.{f.Name}"))).ToArray();
        // Field names have to be unique across the whole inheritance chain, because ToDictionary
        // throws on a repeated key. The comparison is ordinal, so "Score" and "score" are
        // different keys.
        _byName = Fields.ToDictionary(f => f.Name, StringComparer.Ordinal);
    }

    public Type Type { get; }
    public IReadOnlyList<RecordField> Fields { get; }

    public static RecordContract For(Type type)
    {
        if (Cache.TryGetValue(type, out var known)) return known;
        if (!CanHold(type)) throw new NotSupportedException($"{type} is not a plain record: it needs to be a class with a public parameterless constructor.");
        // Threads that race here may each build a contract, but GetOrAdd gives them all the one
        // that was stored.
        return Cache.GetOrAdd(type, t => new RecordContract(t));
    }

    /// <summary>A class with a public parameterless constructor that is not a collection.</summary>
    public static bool CanHold(Type type) =>
        type.IsClass && !type.IsAbstract && !typeof(IEnumerable).IsAssignableFrom(type) && type.GetConstructor(Type.EmptyTypes) != null;

    public object Create() => Activator.CreateInstance(Type)!;

    public RecordField? Find(string key) => _byName.GetValueOrDefault(key);

    // Base-class fields come first; within a type, metadata order is declaration order.
    private static IEnumerable<FieldInfo> DeclaredFields(Type type)
    {
        var chain = new List<Type>();
        // Inserting at the front reverses the walk up the chain: for C : B : A the list becomes A,
        // B, C.
        for (var t = type; t != null && t != typeof(object); t = t.BaseType) chain.Insert(0, t);
        return chain.SelectMany(t => t
            .GetFields(BindingFlags.Public | BindingFlags.Instance | BindingFlags.DeclaredOnly)
            .Where(f => !f.IsInitOnly)
            .OrderBy(f => f.MetadataToken));
    }
}
