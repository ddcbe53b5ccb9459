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
                && !(field.DeclaringType == typeof(App) && field.FieldType == typeof(App)))
            .Select(field => $"{field.DeclaringType}.{field.Name}");

        Assert.Empty(changeable);
    }
}
