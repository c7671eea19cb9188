using Content;

// Usage: Content <command> [options]; see ContentTool for the commands.
return await ContentTool.Run(args, Console.Out, Console.Error);
