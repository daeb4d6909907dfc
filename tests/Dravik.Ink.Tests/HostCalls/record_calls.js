#!/usr/bin/env node
// record_calls.js - plays the scenarios of calls.json against the reference runtime and writes
// what each step gave to recorded/SCENARIO.json. Authoring time only; the tests read recorded/.
//
// Usage (inkjs 2.4.0 from npm on NODE_PATH):
//   NODE_PATH=PATH/TO/node_modules node record_calls.js
"use strict";
const fs = require("fs");
const path = require("path");
const { Story, InkList } = require("inkjs");

const here = __dirname;
/**
 * Parsed with no BOM handling, unlike the compiled stories, so calls.json has to be saved without
 * a byte order mark.
 */
const spec = JSON.parse(fs.readFileSync(path.join(here, "calls.json"), "utf8"));

/**
 * readFileSync keeps a leading U+FEFF when it decodes UTF-8, and JSON.parse rejects it. Text
 * without the mark comes back as it is.
 */
function stripBom(text) {
  return text.charCodeAt(0) === 0xfeff ? text.slice(1) : text;
}

// A value as the tests write it: lists as their sorted "List.item" names.
function plain(v) {
  if (v === undefined || v === null) return null;
  if (v instanceof InkList) {
    const items = [];
    // An InkList is a Map whose keys are items serialized as JSON, so each key has to be parsed to
    // get its origin and item name.
    for (const [key] of v) {
      const item = JSON.parse(key);
      items.push(item.originName + "." + item.itemName);
    }
    // Sorted by name, so the recording does not depend on the order in which the runtime stored
    // the items.
    return { list: items.sort() };
  }
  // Runtime value wrappers are opened recursively, so a wrapped list still reaches the list branch
  // above.
  if (typeof v === "object" && "valueType" in v) return plain(v.valueObject);
  return v;
}

/**
 * The inverse of plain() for lists: {"list": ["a.one", "a.two"]} becomes an InkList holding both
 * items, and an empty array becomes an empty list. Union returns a new list, hence the
 * reassignment. The story is needed to resolve the names against its list definitions.
 */
function arg(story, a) {
  if (a !== null && typeof a === "object" && "list" in a) {
    let l = new InkList();
    for (const name of a.list) l = l.Union(InkList.FromString(name, story));
    return l;
  }
  return a;
}

function run(scenario) {
  const json = stripBom(fs.readFileSync(path.join(here, "compiled", scenario.story + ".json"), "utf8"));
  const story = new Story(json);
  // A fixed seed makes shuffles and random numbers come out the same on each recording.
  story.state.storySeed = 7;
  story.allowExternalFunctionFallbacks = true;
  const errors = [];
  // With a handler set, story errors arrive here instead of being thrown, so a step can fail
  // without reaching the catch below. Messages of type 1 do not count as errors.
  story.onError = (message, type) => { if (type !== 1) errors.push(String(message)); };
  let observed = [];
  for (const name of scenario.observe || [])
    story.ObserveVariable(name, (n, v) => observed.push(n + "=" + JSON.stringify(plain(v))));

  const results = [];
  for (const step of scenario.steps) {
    const [kind, ...rest] = step;
    errors.length = 0;
    // A new array rather than a cleared one: the previous result may still hold the old array, and
    // the observers push to whatever this variable refers to now.
    observed = [];
    let r = {};
    try {
      switch (kind) {
        case "continue":
          r.text = story.Continue();
          r.tags = story.currentTags.slice();
          break;
        case "continue_all":
          r.text = story.ContinueMaximally();
          break;
        case "choose":
          story.ChooseChoiceIndex(rest[0]);
          break;
        case "eval": {
          const [fn, ...args] = rest;
          const out = story.EvaluateFunction(fn, args.map(a => arg(story, a)), true);
          r.returned = plain(out.returned);
          r.output = out.output;
          break;
        }
        case "path": {
          const [p, reset, ...args] = rest;
          story.ChoosePathString(p, reset, args.map(a => arg(story, a)));
          break;
        }
        case "state": {
          r.canContinue = story.canContinue;
          r.text = story.currentText;
          r.tags = story.currentTags.slice();
          r.choices = story.currentChoices.map(c => c.text);
          r.globals = {};
          for (const name of rest) r.globals[name] = plain(story.variablesState.$(name));
          break;
        }
        default:
          throw new Error("unknown step " + kind);
      }
    } catch (e) {
      // Replaces the whole result, so fields filled in before the failure are dropped.
      r = { error: true };
    }
    if (errors.length > 0) r = { error: true };
    if (observed.length > 0) r.observed = observed;
    results.push(r);
  }
  return results;
}

fs.mkdirSync(path.join(here, "recorded"), { recursive: true });
for (const scenario of spec.scenarios) {
  const results = run(scenario);
  fs.writeFileSync(path.join(here, "recorded", scenario.name + ".json"), JSON.stringify(results, null, 1) + "\n");
  console.log(scenario.name + ": " + results.length + " steps");
}
