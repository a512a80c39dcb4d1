// The value GameApp.Run returns becomes the exit status of the process.
return PutAway.App.GameApp.Run(args);
