/*
 * Checks that GeneratedRegistryRunner finds the registry class among the given assemblies and runs
 * its Init once. Module emits small assemblies at run time whose Init calls Probe.Hit, and the
 * tests read the runs from Probe.calls. That counter is static and never reset, so each test
 * compares it with the value it had before.
 */
using System.Reflection;
using System.Reflection.Emit;
using Trn.Reference;

namespace Game.Tests.ReferenceData;

public class GeneratedRegistryRunnerTests
{
    /// <summary>What the emitted registries call: counts runs, and fails once when asked to.</summary>
    public static class Probe
    {
        public static int calls;
        public static bool failNext;

        public static void Hit()
        {
            // Counted before the failure, so a failed run counts too, and atomically because Init
            // is called from several threads.
            Interlocked.Increment(ref calls);
            if (failNext)
            {
                // Cleared before throwing, so that only one run fails and the next succeeds.
                failNext = false;
                throw new InvalidOperationException("registry failed");
            }
        }
    }

    // A module holding a registry class of the generated name, with or without a fitting Init.
    private static Assembly Module(string? initName = "Init", Type[]? parameters = null)
    {
        var assembly = AssemblyBuilder.DefineDynamicAssembly(new AssemblyName("Registry" + Guid.NewGuid().ToString("N")), AssemblyBuilderAccess.Run);
        // Abstract and sealed together are how a static class appears in metadata.
        var type = assembly.DefineDynamicModule("Registry").DefineType(
            ReferenceInitializer.REFERENCE_SERIALIZATION_GENERATED_CLASS_NAME,
            TypeAttributes.Public | TypeAttributes.Abstract | TypeAttributes.Sealed);
        if (initName != null)
        {
            var init = type.DefineMethod(initName, MethodAttributes.Public | MethodAttributes.Static, typeof(void), parameters ?? Type.EmptyTypes);
            var il = init.GetILGenerator();
            // The emitted code lies in another assembly, so Probe and Hit must be public for this
            // call to work.
            il.Emit(OpCodes.Call, typeof(Probe).GetMethod(nameof(Probe.Hit))!);
            il.Emit(OpCodes.Ret);
        }
        // The type can be used only once it has been created, so this comes after its method is
        // complete.
        type.CreateType();
        return assembly;
    }

    [Fact]
    public void RunsTheRegistryOnceFromTheFirstModuleThatHasIt()
    {
        // The first assembly has no registry and must be passed over; the last has one as well,
        // which would raise the count to 2 if it ran.
        var runner = new GeneratedRegistryRunner(() => [typeof(string).Assembly, Module(), Module()]);
        var before = Probe.calls;

        // Eight calls in parallel and one afterwards must add up to a single run.
        Parallel.For(0, 8, _ => runner.Init());
        runner.Init();

        Assert.Equal(before + 1, Probe.calls);
    }

    [Fact]
    public void AFailedRunIsTriedAgain()
    {
        var runner = new GeneratedRegistryRunner(() => [Module()]);
        var before = Probe.calls;
        Probe.failNext = true;

        Assert.Throws<InvalidOperationException>(runner.Init);
        runner.Init();
        runner.Init();

        // The failed run and the repeated one make 2; the third Init adds nothing after the
        // success.
        Assert.Equal(before + 2, Probe.calls);
    }

    public static TheoryData<string?, Type[], string> Broken => new()
    {
        { null, Type.EmptyTypes, "Generated code for reference serialization/deserialization is missing" },
        { "Setup", Type.EmptyTypes, "Orn.Serialization.SerializationInitializer.Init method is missing (must be public static void without parameters)" },
        { "Init", [typeof(int)], "Orn.Serialization.SerializationInitializer.Init method is missing (must be public static void without parameters)" },
    };

    [Theory]
    [MemberData(nameof(Broken))]
    public void AMissingRegistryOrInitFails(string? initName, Type[] parameters, string message)
    {
        // A null name stands for no registry class at all; the other rows have the class, but with
        // a method of another name or with an int parameter.
        var modules = initName == null ? [typeof(string).Assembly] : new[] { Module(initName, parameters) };
        var runner = new GeneratedRegistryRunner(() => modules);

        var error = Assert.Throws<ReferenceException>(runner.Init);

        Assert.Equal(message, error.Message);
    }
}
