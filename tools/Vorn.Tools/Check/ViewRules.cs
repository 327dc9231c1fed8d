/*
 * Checks that view templates have their node and component fields filled, and that vector sprites
 * draw something and have distinct names. The first rule builds the templates; the others look
 * only at the sprite files.
 */
using System.Reflection;

namespace Vorn.Tools;

internal static class ViewRules
{
    private const BindingFlags InstanceFields = BindingFlags.Instance | BindingFlags.Public;

    /// <summary>Building each template also reports the sprites and terms that it lacks.</summary>
    [Rule]
    public static IEnumerable<string> FieldsAreBound()
    {
        // Tells a field declared nullable, which may stay null, from one that must be bound.
        var nullability = new NullabilityInfoContext();
        return
            from path in Templates.Paths.Order().ToList()
            from component in Templates.Instantiate(path).FindAllBelow<Component>().ToList()
            from field in component.GetType().GetFields(InstanceFields)
            where field.FieldType == typeof(Node) || field.FieldType.IsSubclassOf(typeof(Component))
            where field.GetValue(component) == null && nullability.Create(field).ReadState == NullabilityState.NotNull
            select $"{path} leaves {component.GetType().Name}.{field.Name} unbound";
    }

    [Rule]
    public static IEnumerable<string> SpritesShowSomething()
    {
        foreach (var file in ResourceFiles.List("", "*.svg"))
        {
            // One pixel that isn't fully transparent at 24 by 24 is enough to pass.
            using var picture = new SvgSprite(file).Rasterise(24, 24);
            if (picture.Pixels.All(pixel => pixel.Alpha == 0))
                yield return $"{file} is blank";
        }
    }

    /// <summary>
    /// Folders are dropped before grouping, so a/x.svg and b/x.svg clash.
    /// </summary>
    [Rule]
    public static IEnumerable<string> SpriteNamesAreUnique() =>
        from file in ResourceFiles.List(Kit.UiAtlas, "*.svg")
        group file by Path.GetFileName(file) into namesakes
        where namesakes.Count() > 1
        select $"the atlas has {namesakes.Count()} sprites called {namesakes.Key}";
}
