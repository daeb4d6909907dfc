#!/usr/bin/env node
// Compiles every .ink file in this folder to .json with the inkjs compiler (authoring time only:
// the tests read the committed .json). Usage: npm install inkjs@2.4.0; node compile.js
"use strict";
const fs = require("fs");
const path = require("path");
const { Compiler } = require("inkjs/full");
for (const file of fs.readdirSync(__dirname).sort()) {
  if (!file.endsWith(".ink")) continue;
  let source = fs.readFileSync(path.join(__dirname, file), "utf8");
  if (source.charCodeAt(0) === 0xfeff) source = source.slice(1);
  const compiler = new Compiler(source);
  const story = compiler.Compile();
  for (const w of compiler.warnings || []) console.error(file + ": " + w);
  fs.writeFileSync(path.join(__dirname, file.replace(/\.ink$/, ".json")), story.ToJson());
}
