/*
 * Chooses the editor class for one parameter and resolves what it needs from the scope. Built-in
 * types are settled first by type code; what is left is tested as an entity reference, then as an
 * engine asset, and finally gets the plain text editor. Create never answers none: an unsupported
 * date-time parameter throws instead.
 */
using Orn.DI;
using Trn.Reference;

namespace Trn.Cheats.Mvvm;

/// <summary>The editor of a parameter by its declared type; enumerations count as their underlying integer type.</summary>
internal static class CheatParamEditors
{
    public static ICheatCommandParamViewModel Create(IScope scope, ICheatCommand command, int index)
    {
        var param = command.parameters[index];
        var type = param.type;
        // GetTypeCode reports an enumeration as its underlying type, so one based on int takes the
        // Int32 case. Classes and structs such as TimeSpan report Object, match no case and go on
        // to the tests below.
        switch (Type.GetTypeCode(type))
        {
            case TypeCode.Boolean:
                return new BoolCheatParamViewModel(command, index, Converter(scope), Prefs(scope));
            case TypeCode.Byte or TypeCode.SByte or TypeCode.Int16 or TypeCode.UInt16 or TypeCode.Int32 or TypeCode.UInt32 or TypeCode.Int64 or TypeCode.UInt64:
                return new IntFieldCheatParamViewModel(command, index, Converter(scope), Prefs(scope));
            case TypeCode.Single or TypeCode.Double or TypeCode.Decimal:
                return new FloatFieldCheatParamViewModel(command, index, Converter(scope), Prefs(scope));
            case TypeCode.DateTime:
                throw new NotImplementedException($"Date-time parameters have no editor: {param.name} of {command}");
            case TypeCode.String:
                return new InputFieldCheatParamViewModel(command, index, Converter(scope), Prefs(scope));
        }

        // IsAssignableFrom also accepts types derived from EntityRef. This editor alone needs the
        // reference data, so IReference is resolved only here.
        if (typeof(EntityRef).IsAssignableFrom(type))
        {
            return new EntityRefCheatParamViewModel(command, index, Converter(scope), Prefs(scope), scope.Resolve<IReference>());
        }

        // The asset editor receives only the parameter, with no converter or stored text. A char
        // parameter has no case above, so unless IsAsset accepts it, it is edited as text.
        return EngineAssetTypes.IsAsset(type)
            ? new EngineAssetCheatParamViewModel(param)
            : new InputFieldCheatParamViewModel(command, index, Converter(scope), Prefs(scope));
    }

    private static ICheatTypeConverter Converter(IScope scope) => scope.Resolve<ICheatTypeConverter>();

    private static ICheatPrefs Prefs(IScope scope) => scope.Resolve<ICheatPrefs>();
}
