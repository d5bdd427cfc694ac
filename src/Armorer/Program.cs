Console.WriteLine("Armorer: the desktop window arrives with the backend.");
