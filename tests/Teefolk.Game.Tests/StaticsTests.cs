using System.Reflection;
using System.Runtime.CompilerServices;

namespace Teefolk.Game.Tests;

public sealed class StaticsTests
{
    [Theory]
    [InlineData("Teefolk.Engine"), InlineData("Teefolk.Relay"), InlineData("Teefolk.Netcode"), InlineData("Teefolk.Game"),
        InlineData("Teefolk.Content")]
    public void NoStaticFieldCanChangeButTheThreadsCurrentApp(string assembly)
    {
        var changeable = Assembly.Load(assembly).GetTypes()
            .Where(type => !type.IsDefined(typeof(CompilerGeneratedAttribute)))
            .SelectMany(type => type.GetFields(BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic))
            .Where(field => !field.IsInitOnly && !field.IsLiteral
                && !(field.DeclaringType == typeof(App) && field.FieldType == typeof(App))
                && !IsTheTransportsLog(field))
            .Select(field => $"{field.DeclaringType}.{field.Name}");

        Assert.Empty(changeable);
    }

    /// <summary>
    /// The UDP transport has one log for the whole process, so whatever listens to it is one too. It notes, for the thread
    /// that is reading a datagram, which socket and sender the transport's complaint is about.
    /// </summary>
    private static bool IsTheTransportsLog(System.Reflection.FieldInfo field) =>
        field.DeclaringType?.FullName == "Teefolk.Relay.BadDatagrams";
}
