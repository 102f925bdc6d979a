using System.Numerics;
using Raylib_cs;
using Color = Brindlewick.Engine.Mathematics.Color;
using Rl = Raylib_cs.Raylib;

namespace Brindlewick.Engine.Raylib;

/// <summary>
/// The shader the scene is drawn with: the surface colour (material × vertex colour × texture), shaded by a
/// directional light plus ambient when the material is lit. Meshes carry one normal per face, so the shading is
/// flat. The instanced variant takes each copy's model matrix as a vertex attribute, for raylib's instanced
/// drawing, with the copy's surface colour in the matrix's bottom row (see <see cref="WithColor"/>), so copies of
/// one mesh in many colours go in one call; both shade alike.
/// </summary>
internal sealed class FlatShader
{
    // One source for both variants; the instanced one is compiled with INSTANCED defined. raylib's instanced
    // drawing passes the view-projection as mvp and each copy's model matrix as the instanceTransform attribute.
    // A model matrix places, turns and scales, so its bottom row is always (0, 0, 0, 1): the instanced drawer
    // carries the copy's colour there instead, and the shader puts the row back before placing the vertex.
    private const string VertexBody =
        """
        in vec3 vertexPosition;
        in vec2 vertexTexCoord;
        in vec3 vertexNormal;
        in vec4 vertexColor;
        uniform mat4 mvp;
        #ifdef INSTANCED
        in mat4 instanceTransform;
        #else
        uniform mat4 matNormal;
        #endif
        out vec2 fragTexCoord;
        out vec4 fragColor;
        out vec3 fragNormal;
        #ifdef INSTANCED
        flat out vec4 fragSurfaceColor;
        #endif
        void main()
        {
            fragTexCoord = vertexTexCoord;
            fragColor = vertexColor;
        #ifdef INSTANCED
            mat4 model = instanceTransform;
            fragSurfaceColor = vec4(model[0][3], model[1][3], model[2][3], model[3][3]);
            model[0][3] = 0.0;
            model[1][3] = 0.0;
            model[2][3] = 0.0;
            model[3][3] = 1.0;
            fragNormal = normalize(transpose(inverse(mat3(model))) * vertexNormal);
            gl_Position = mvp * model * vec4(vertexPosition, 1.0);
        #else
            fragNormal = normalize(vec3(matNormal * vec4(vertexNormal, 0.0)));
            gl_Position = mvp * vec4(vertexPosition, 1.0);
        #endif
        }
        """;

    private const string FragmentBody =
        """
        in vec2 fragTexCoord;
        in vec4 fragColor;
        in vec3 fragNormal;
        #ifdef INSTANCED
        flat in vec4 fragSurfaceColor;
        #define surfaceColor fragSurfaceColor
        #else
        uniform vec4 surfaceColor;
        #endif
        uniform sampler2D texture0;
        uniform vec3 lightDirection;
        uniform vec3 lightColor;
        uniform vec3 ambientColor;
        uniform int lit;
        out vec4 finalColor;
        void main()
        {
            vec4 surface = texture(texture0, fragTexCoord) * surfaceColor * fragColor;
            vec3 light = vec3(1.0);
            if (lit == 1) light = ambientColor + lightColor * max(dot(normalize(fragNormal), -lightDirection), 0.0);
            finalColor = vec4(surface.rgb * light, surface.a);
        }
        """;

    private readonly int _surfaceColor, _lightDirection, _lightColor, _ambientColor, _lit;

    public unsafe FlatShader(bool instanced = false)
    {
        var header = instanced ? "#version 330\n#define INSTANCED\n" : "#version 330\n";
        Shader = Rl.LoadShaderFromMemory(header + VertexBody, header + FragmentBody);
        if (instanced) Shader.Locs[(int)ShaderLocationIndex.MatrixModel] = Rl.GetShaderLocationAttrib(Shader, "instanceTransform");
        // The instanced variant has no surface colour uniform (each copy brings its own), and raylib warns of a lookup that fails.
        _surfaceColor = instanced ? -1 : Rl.GetShaderLocation(Shader, "surfaceColor");
        _lightDirection = Rl.GetShaderLocation(Shader, "lightDirection");
        _lightColor = Rl.GetShaderLocation(Shader, "lightColor");
        _ambientColor = Rl.GetShaderLocation(Shader, "ambientColor");
        _lit = Rl.GetShaderLocation(Shader, "lit");
    }

    public Shader Shader { get; }

    /// <summary>The light for the frame.</summary>
    public void SetLight(GlLight light)
    {
        Rl.SetShaderValue(Shader, _lightDirection, Vector3.Normalize(light.Direction), ShaderUniformDataType.Vec3);
        Rl.SetShaderValue(Shader, _lightColor, light.Color, ShaderUniformDataType.Vec3);
        Rl.SetShaderValue(Shader, _ambientColor, light.Ambient, ShaderUniformDataType.Vec3);
    }

    /// <summary>The surface of the next single draw.</summary>
    public void SetSurface(Color color, bool lit)
    {
        Rl.SetShaderValue(Shader, _surfaceColor, new Vector4(color.R, color.G, color.B, color.A), ShaderUniformDataType.Vec4);
        SetLit(lit);
    }

    /// <summary>Whether the next draw is lit: all the instanced variant takes, its colours being in the copies' matrices.</summary>
    public void SetLit(bool lit) => Rl.SetShaderValue(Shader, _lit, lit ? 1 : 0, ShaderUniformDataType.Int);

    /// <summary>A raylib model matrix (<see cref="GlSpace.Model"/>) carrying a copy's colour for the instanced variant.</summary>
    public static Matrix4x4 WithColor(Matrix4x4 model, Color color)
    {
        // raylib hands System.Numerics' M41..M44 to the shader as the bottom row of its column-major matrix.
        model.M41 = color.R;
        model.M42 = color.G;
        model.M43 = color.B;
        model.M44 = color.A;
        return model;
    }
}
