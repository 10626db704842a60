using Aerovant.Netcode.Generator;
using Microsoft.CodeAnalysis;
using Microsoft.CodeAnalysis.CSharp;

namespace Aerovant.Netcode.Tests;

public sealed class GeneratorTests
{
    [Theory]
    [InlineData("object", "[Networked] partial int A { get; set; }", "AERO001")]
    [InlineData("NetBehaviour", "[Networked] int A { get; set; }", "AERO002")]
    [InlineData("NetBehaviour", "[Networked] partial NetArray<int> A { get; }", "AERO002")]
    [InlineData("NetBehaviour", "[Networked] partial object A { get; set; }", "AERO003")]
    [InlineData("NetBehaviour", "[Rpc(From.Anyone, To.All)] partial void RPC_A(RpcInfo forged);", "AERO003")]
    [InlineData("NetBehaviour", "[Rpc(From.Anyone, To.All)] partial void A();", "AERO004")]
    [InlineData("NetBehaviour", "[Rpc(From.Anyone, To.All)] partial void RPC_A(int a); void HandleA() { }", "AERO005")]
    [InlineData("NetBehaviour", "[Rpc(From.Anyone, To.Player)] partial void RPC_A(int a); void HandleA(int a) { }", "AERO006")]
    [InlineData("NetBehaviour", "[Rpc(From.Anyone, To.All)] partial void RPC_A(); void HandleA() { } void AllowA() { }", "AERO007")]
    public void Misuse_is_a_compile_error(string baseClass, string members, string error)
    {
        var references = ((string)AppContext.GetData("TRUSTED_PLATFORM_ASSEMBLIES")!).Split(Path.PathSeparator)
            .Where(path => Path.GetFileNameWithoutExtension(path) is "System.Runtime" or "System.Private.CoreLib" or "Aerovant.Engine"
                or "Aerovant.Netcode")
            .Select(path => MetadataReference.CreateFromFile(path));
        SyntaxTree source = CSharpSyntaxTree.ParseText($"using Aerovant.Netcode; partial class Sample : {baseClass} {{ {members} }}");

        GeneratorDriver driver = CSharpGeneratorDriver.Create(new NetcodeGenerator())
            .RunGenerators(CSharpCompilation.Create("Sample", [source], references));

        Assert.Equal(error, Assert.Single(driver.GetRunResult().Diagnostics).Id);
    }
}
