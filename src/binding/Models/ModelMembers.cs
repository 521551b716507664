using System.Collections.Concurrent;
using System.Reflection;

namespace UIBinding;

/// <summary>Finds the members that a path's names stand for, asking reflection once per model type and name.</summary>
internal static class ModelMembers
{
    private const BindingFlags Instance = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic;
    private const BindingFlags Static = BindingFlags.Static | BindingFlags.FlattenHierarchy;
    private const BindingFlags Public = BindingFlags.Instance | BindingFlags.Public | Static;

    private static readonly ConcurrentDictionary<Question, MemberInfo?> Answers = new();

    private enum Role
    {
        Value,
        StepToValue,
        StepToCommandOrList,
        Command,
        List,
    }

    /// <summary>The field in which a model usually keeps the value of this name.</summary>
    public static string ValueFieldName(string name) => $"_private{name}Property";

    public static MemberInfo? Value(Type model, string name, string? fieldName) =>
        Find(new(model, Role.Value, name, fieldName));

    /// <summary>The member that holds the next model on the way to a value.</summary>
    public static MemberInfo? StepToValue(Type model, string name) => Find(new(model, Role.StepToValue, name));

    /// <summary>The member that holds the next model on the way to a command or an item list.</summary>
    public static MemberInfo? StepToCommandOrList(Type model, string name) =>
        Find(new(model, Role.StepToCommandOrList, name));

    /// <exception cref="AmbiguousMatchException">The name is overloaded.</exception>
    public static MethodInfo? Command(Type model, string name) => (MethodInfo?)Find(new(model, Role.Command, name));

    public static MemberInfo? List(Type model, string name) => Find(new(model, Role.List, name));

    public static object? Read(MemberInfo? member, object model) => member switch
    {
        FieldInfo field => field.GetValue(model),
        PropertyInfo property => property.GetValue(model, BindingFlags.DoNotWrapExceptions, null, null, null),
        _ => null,
    };

    private static MemberInfo? Find(Question question) =>
        question.Name.Length == 0 ? null : Answers.GetOrAdd(question, Reflect);

    private static MemberInfo? Reflect(Question question)
    {
        var (model, role, name, fieldName) = question;
        return role switch
        {
            Role.Value => model.GetField(string.IsNullOrEmpty(fieldName) ? ValueFieldName(name) : fieldName, Instance)
                ?? (MemberInfo?)model.GetProperty(name + "Property", Instance),
            Role.StepToValue => model.GetProperty(name, Public) ?? (MemberInfo?)model.GetField(name, Public),
            Role.StepToCommandOrList => model.GetProperty(name, Instance),
            Role.Command => model.GetMethod(name, Instance | Static),
            _ => model.GetProperty(name, Public),
        };
    }

    private readonly record struct Question(Type Model, Role Role, string Name, string? FieldName = null);
}
