using System.Diagnostics.CodeAnalysis;

// The places where the game may do what the banned-API list forbids elsewhere, one member each.

[assembly: SuppressMessage("ApiDesign", "RS0030:Do not use banned APIs",
    Scope = "member", Target = "~M:PictureFile.Write(System.String,System.DateTime,System.Byte[])~System.String",
    Justification = "A saved picture must never replace another: it is flushed under a temporary name and then renamed, without overwriting, to the first free name, which the atomic writer's replacing rename cannot do.")]
